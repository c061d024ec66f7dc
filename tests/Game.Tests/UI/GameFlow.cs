using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>The real game's content in a headless host, with key and gamepad taps and a wait for scene changes.</summary>
internal sealed class GameFlow : IDisposable
{
    /// <summary>Fade out plus fade in, with room to spare.</summary>
    public const float SceneChangeSeconds = 1.5f;

    public GameFlow(string scene = "MainMenu", SettingsStore? settings = null)
    {
        Host = new HeadlessHost(settings: settings);
        GameContent.Install(Host.Runtime);
        Host.Runtime.Scenes.LoadNow(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string Scene => Runtime.Scenes.Active.name;
    public FocusGroup? Menu => Runtime.Events.Focus.Top;
    public string? Focused => Menu?.focused?.name;

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    public void Tap(Keys key) => Host.Tap(key);

    public void Tap(GamepadButton button) => Host.Tap(button);

    /// <summary>Steps until <paramref name="scene"/> is active and its fade-in is over.</summary>
    public void WaitFor(string scene)
    {
        Assert.True(Host.StepUntil(() => Scene == scene, 600), $"still in {Scene}, waiting for {scene}");
        Host.Run(SceneChangeSeconds / 2);
    }

    /// <summary>Clicks the named button the way a menu press does.</summary>
    public void Press(string buttonName)
    {
        var button = Runtime.FindObjectByName(buttonName)?.GetComponent<Button>();
        Assert.True(button != null && button.isActiveAndEnabled, $"no button '{buttonName}' on screen");
        button!.onClick.Invoke(button.name);
        Host.Step();
    }

    public int Played(string clip) => Runtime.Audio.Played.Count(p => p.ClipName == clip);

    public void Dispose() => Host.Dispose();
}
