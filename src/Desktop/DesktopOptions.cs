namespace Emberwild.Desktop;

/// <summary>What the desktop program was asked to do: which scene, which seed, and for automated runs how many
/// frames to play and where to save the last one.</summary>
public sealed record DesktopOptions
{
    public const string DefaultScene = Emberwild.Game.Names.SceneNames.MainMenu;

    public string Scene { get; init; } = DefaultScene;
    public int Seed { get; init; } = 1;
    /// <summary>Quit after this many frames; such runs are automated and keep running without focus.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Help { get; init; }
    /// <summary>Print the game's version and quit.</summary>
    public bool Version { get; init; }
    /// <summary>Game frames run per drawn frame; a looking tool for nights and long runs, never used by tests' behaviour.</summary>
    public int FastForward { get; init; } = 1;
    /// <summary>Write a log line for every sound started (to check what played in a run).</summary>
    public bool LogSounds { get; init; }
    /// <summary>Print debug lines too (frame timing, the light clock, start-up); by default only warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>Write the run's seed, window size and every frame's input (with state checks) to this file.</summary>
    public string? Record { get; init; }
    /// <summary>Play this recorded file back in place of live input (its seed and scene), then report.</summary>
    public string? Replay { get; init; }
#if DEBUG
    /// <summary>Debug builds only: a press of the middle mouse button faults the frame (see FaultSwitch).</summary>
    public bool InjectFault { get; init; }
#endif

    public bool Automated => Frames != null;
}
