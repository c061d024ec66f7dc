/*
 * Each case opens a panel, moves the focus away with Wander, closes the panel and opens it again,
 * expecting the same menu with the same first control. The switch supplies the open and close
 * steps for each panel, and the rest of the test is shared. Settings go to a temporary folder
 * belonging to the test instance.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// Every panel opens on the same first control however its last visit left the focus, so Enter or A does the
/// same thing each time the panel comes up.
/// </summary>
[Collection("Runtime")]
public sealed class PanelFirstFocusTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the random name gives every case a folder of
    /// its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwild-firstfocus-" + Guid.NewGuid().ToString("N"));

    public PanelFirstFocusTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// The flow is disposed when the test method ends, before this runs, so the game is gone by the
    /// time its folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private GameFlow Game()
    {
        var flow = new GameFlow("SampleScene", new SettingsStore(Path.Combine(_dir, "settings.txt")));
        // The rewarded video needs its loading time before the panels that offer it are used; the
        // extra tenth of a second steps past the end of it.
        flow.Host.Run(new RewardedVideoSettings().LoadSeconds + 0.1f);
        return flow;
    }

    /// <summary>Moves the focus off the first control every way the keys can, and with the mouse over the last one.</summary>
    private static void Wander(GameFlow flow)
    {
        var first = flow.Focused;
        foreach (var key in new[] { Keys.Right, Keys.Down, Keys.Tab })
        {
            flow.Tap(key);
            if (flow.Focused != first) break;
        }
        var other = flow.Menu!.items.Last(i => i.name != first && i.GetComponent<Button>() is { interactable: true });
        var last = other.GetComponent<RectTransform>()!.rect.Center;
        // Two steps at points one pixel apart make sure the mouse really moves over the control,
        // even if it was already resting there.
        flow.Host.Input.MousePosition = last + new Vector2(1, 0);
        flow.Host.Step();
        flow.Host.Input.MousePosition = last;
        flow.Host.Step();
        // If the focus had not moved, reopening on the first control would prove nothing.
        Assert.NotEqual(first, flow.Focused);
    }

    private static void Die(GameFlow flow)
    {
        PlayerController.instance!.ChangeHealth(-1000f);
        flow.Host.Step();
    }

    /// <summary>
    /// Call this with the video offer open and its first control focused, since the first Enter
    /// starts the video from there.
    /// </summary>
    private static void WatchVideo(GameFlow flow)
    {
        flow.Tap(Keys.Enter);
        flow.Host.Run(new RewardedVideoSettings().VideoSeconds + 0.2f);
        flow.Tap(Keys.Enter); // CloseVideo
        flow.Host.Run(4.5f); // the blinking protection ends
    }

    public static TheoryData<string> Panels => new() { "pause", "controls", "free gold", "death", "video for health", "shop" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_opened_again_after_the_focus_moved_opens_on_its_first_control(string panel)
    {
        using var flow = Game();
        // Both are delegates because opening happens twice. Whatever a case does outside them,
        // such as pausing before the controls panel, happens once.
        Action open, close;
        switch (panel)
        {
            case "pause":
                open = () => flow.Tap(Keys.Escape);
                close = () => flow.Tap(Keys.Escape);
                break;
            case "controls":
                flow.Tap(Keys.Escape);
                open = () => flow.Press("Controls");
                close = () => flow.Tap(Keys.Escape);
                break;
            case "free gold":
                open = () => flow.Tap(Keys.G);
                close = () => flow.Tap(Keys.Escape);
                break;
            case "death":
                open = () => Die(flow);
                // Closing the death panel means coming back to life through the video, so that the
                // second opening can kill the player again.
                close = () =>
                {
                    flow.Press("Continue");
                    WatchVideo(flow);
                };
                break;
            case "video for health":
                // The video offer is reached from the death panel, so the player dies once here
                // and Escape only leads back to that panel.
                Die(flow);
                open = () => flow.Press("Continue");
                close = () => flow.Tap(Keys.Escape);
                break;
            default:
                var druid = flow.Runtime.SceneObjects.First(o => o.name == TalkButton.DruidName);
                PlayerController.instance!.restartingTimer = true; // no ghost may end the visit
                PlayerController.instance.transform.position = druid.transform.position + new Vector3(0.8f, 0f, 0f);
                flow.Host.Run(2f);
                open = () => flow.Tap(Keys.E);
                close = () => flow.Tap(Keys.Escape);
                break;
        }

        open();
        var menu = flow.Menu;
        var first = flow.Focused;
        Assert.NotNull(first);
        Wander(flow);
        close();
        // This shows that the panel really closed. What remains may be no menu or the one
        // underneath, as with the controls over the pause menu.
        Assert.NotSame(menu, flow.Menu);
        open();
        // The same focus group comes back, so it could have kept the focus of the last visit; the
        // next check shows that it starts afresh.
        Assert.Same(menu, flow.Menu);
        Assert.Equal(first, flow.Focused);
        Assert.Equal(0, flow.Runtime.ErrorCount);
    }
}
