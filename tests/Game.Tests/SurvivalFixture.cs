using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests;

/// <summary>
/// A survival scene (<see cref="SurvivalScene"/>) loaded as "SampleScene" (or the options' scene name) in a
/// headless host of its own.
/// </summary>
internal sealed class SurvivalFixture : IDisposable
{
    private SurvivalFixture(SurvivalOptions options)
    {
        Host = new HeadlessHost(settings: options.SettingsPath is { } path ? new SettingsStore(path) : null);
        if (options.StoredHighscore is { } stored) Host.Runtime.Settings.SetFloat(PlayerController.HighscoreKey, stored);
        Scene = SurvivalScene.Load(Host.Runtime, options);
    }

    public HeadlessHost Host { get; }
    public SurvivalScene Scene { get; }
    public PlayerController Player => Scene.Player;
    public DaysCount Days => Scene.Days;
    public AudioManager Audio => Scene.Audio;
    public DeathPanelManager Panel => Scene.Panel;
    public Text GoldText => Scene.GoldText;

    /// <summary>Loaded but not yet stepped: Start has not run.</summary>
    public static SurvivalFixture Loaded(SurvivalOptions? options = null) => new(options ?? new SurvivalOptions());

    /// <summary>Loaded and stepped one frame, so every Start has run.</summary>
    public static SurvivalFixture Started(SurvivalOptions? options = null)
    {
        var f = Loaded(options);
        f.Host.Step();
        return f;
    }

    public float Health => Player.health.CurrentVal;
    public float Hunger => Player.hunger.CurrentVal;
    public float? StoredHighscore =>
        Host.Runtime.Settings.HasKey(PlayerController.HighscoreKey) ? Host.Runtime.Settings.GetFloat(PlayerController.HighscoreKey) : null;

    /// <summary>Seconds of scaled game time until health next drops (steps frame by frame), or null within the budget.</summary>
    public float? SecondsUntilHealthDrops(float budgetSeconds)
    {
        float before = Health, start = Time.time;
        bool dropped = Host.StepUntil(() => Health < before, (int)(budgetSeconds / Host.FrameTime) + 1);
        return dropped ? Time.time - start : null;
    }

    public void Dispose() => Host.Dispose();
}
