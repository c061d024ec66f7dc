using Emberwild.Engine.Core;
using Emberwild.Game.Player;
using Emberwild.Game.World;

namespace Emberwild.Game.Saving;

/// <summary>
/// Keeps the game scene's run on disk: saves it at each new day, when the player goes back to the title and when
/// the window closes; removes the save when the run ends in death. A run being continued is put back at the end
/// of the scene's first frame, once every behaviour of the scene has started and can no longer overwrite it.
/// It sits on an object the scene has anyway: a recorded run's state checks count the scene's objects.
/// </summary>
public sealed class RunKeeper : Behaviour
{
    public static RunKeeper? instance;

    /// <summary>The run the title's CONTINUE chose, put back by the next game scene.</summary>
    public static SavedRun? continuing;

    /// <summary>Off while a recorded run is replayed: that is someone's old run and must not replace the player's.</summary>
    public static bool keepsRuns = true;

    [NonSerialized] private RunSaveFile? _file;
    [NonSerialized] private int _day;
    [NonSerialized] private bool _settled;

    private RunSaveFile File => _file ??= RunSaveFile.ForCurrent();

    protected override void Awake()
    {
        SingleInstance.TryRegister(ref instance, this);
        SaveFileFormat.WarmUp();
    }

    protected override void LateUpdate()
    {
        var days = DaysCount.instance;
        if (!_settled)
        {
            _settled = true;
            var run = continuing;
            continuing = null;
            if (run != null) RunRestore.Apply(Runtime.Current, run);
            else WarmCapture();
            _day = days.Exists() ? days!.day : 0;
            return;
        }
        if (!days.Exists() || days!.day == _day) return;
        _day = days.day;
        Save();
    }

    private static bool _captureWarm;

    /// <summary>
    /// Reads the scene once, writing nothing, in the first frame (which starts every behaviour anyway), so the
    /// reading code is compiled before the first save. A continued run's restore has done the like already.
    /// </summary>
    private static void WarmCapture()
    {
        if (_captureWarm) return;
        _captureWarm = true;
        SaveFileFormat.Write(RunCapture.Capture(Runtime.Current));
    }

    /// <summary>Saves the run unless it has ended; true when it is on disk.</summary>
    public bool Save()
    {
        var player = PlayerController.instance;
        if (!keepsRuns || !player.Exists() || Ended(player!)) return false;
        return File.Write(RunCapture.Capture(Runtime.Current));
    }

    /// <summary>The run ended (death, then try again or the menu): its save goes.</summary>
    public void EndRun()
    {
        if (keepsRuns) File.Delete();
    }

    /// <summary>The window closes: a living run is saved, a dead one's save removed.</summary>
    public void Close()
    {
        var player = PlayerController.instance;
        if (player.Exists() && Ended(player!)) EndRun();
        else Save();
    }

    /// <summary>Dead and not revived: a revive by video heals at once but counts as dead until its protection ends, and plays on the same run.</summary>
    private static bool Ended(PlayerController player) => player.dead && player.health.CurrentVal <= 0f;
}
