using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Engine.UI;
using Emberwild.Game.Difficulty;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.UI;

/// <summary>
/// Random keys, gamepad buttons, clicks and deaths across every scene and panel (title, info, tutorial, game,
/// death panel, video panels, pause menu, night ghosts about), with the scene changes they cause. Nothing may throw, the title must
/// be reachable again by keys alone from wherever play got to, and the settings store must keep its values.
/// </summary>
[Collection("Runtime")]
public sealed class SceneRandomPlayTests : IDisposable
{
    /// <summary>Random presses may leave another difficulty chosen; the tests after this one play the Classic game.</summary>
    public void Dispose() => RunDifficulty.current = DifficultyLevel.ClassicName;

    private static readonly Keys[] KeyPool =
    {
        Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.Tab, Keys.Enter, Keys.Escape, Keys.Space,
        Keys.I, Keys.C, Keys.F, Keys.W, Keys.A, Keys.S, Keys.D,
    };

    private static readonly GamepadButton[] PadPool =
    {
        GamepadButton.A, GamepadButton.B, GamepadButton.Start, GamepadButton.DPadUp, GamepadButton.DPadDown,
        GamepadButton.DPadLeft, GamepadButton.DPadRight,
    };

    [Theory]
    [InlineData(11)]
    [InlineData(19)]
    public void Random_play_through_every_scene_never_faults_never_traps_and_loses_no_setting(int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "emberwild-random-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(dir, "settings.txt");
        try
        {
            var store = new SettingsStore(file);
            store.SetFloat(PlayerController.HighscoreKey, 3f);
            store.SetFloat(UserSettings.MusicVolumeKey, 0.4f);
            using var flow = new GameFlow(settings: store);
            var random = new Random(seed);
            var seen = new HashSet<string>();
            for (int phase = 0; phase < 8; phase++)
            {
                for (int action = 0; action < 120; action++)
                {
                    Act(flow, random);
                    seen.Add(Where(flow));
                    if (flow.Runtime.FindObjectOfType<Game.Enemies.NightWalker>() != null) seen.Add("night ghosts");
                }
                ReachTitle(flow);
                // Head somewhere new for the next phase, by keys.
                FocusOn(flow, random.Next(2) == 0 ? "PlayButton" : "TutorialButton");
                flow.Tap(Keys.Enter);
                flow.Host.Run(GameFlow.SceneChangeSeconds);
                if (flow.Scene == "SampleScene") Nightfall(flow); // every game phase plays at night
            }
            ReachTitle(flow);

            Assert.Equal(0, flow.Runtime.ErrorCount);
            Assert.Superset(new HashSet<string> { "MainMenu", "info", "Tutorial", "SampleScene", "pause", "death", "health offer", "video", "night ghosts" }, seen);
            var reread = new SettingsStore(file);
            Assert.True(reread.GetFloat(PlayerController.HighscoreKey) >= 3f);
            Assert.InRange(reread.GetFloat(UserSettings.MusicVolumeKey, -1f), 0f, 1f);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>What is on screen: the scene, or the panel over it.</summary>
    private static string Where(GameFlow flow)
    {
        if (RewardBasedVideoAd.Instance.IsShowing) return "video";
        if (flow.Runtime.FindObjectOfType<InfoCreditsPanel>() != null) return "info";
        if (WatchAdHealthPanelShown()) return "health offer";
        if (flow.Runtime.FindObjectOfType<PauseMenu>() is { isOpen: true }) return "pause";
        if (PlayerController.instance.Exists() && PlayerController.instance.deathPanel.activeInHierarchy) return "death";
        return flow.Scene;
    }

    private static bool WatchAdHealthPanelShown() =>
        Game.Ads.WatchAdHealth.instance.Exists() && Game.Ads.WatchAdHealth.instance.getFreeHPPanel.activeInHierarchy;

    private static void Act(GameFlow flow, Random random)
    {
        switch (random.Next(10))
        {
            case < 5: flow.Tap(KeyPool[random.Next(KeyPool.Length)]); break;
            case < 7: flow.Tap(PadPool[random.Next(PadPool.Length)]); break;
            case 7:
                var at = new Vector2(random.Next(1280), random.Next(720));
                flow.Host.Pointer(at, true);
                flow.Host.Step();
                flow.Host.Pointer(at, false);
                flow.Host.Step();
                break;
            case 8:
                int roll = PlayerController.instance.Exists() && flow.Scene == "SampleScene" ? random.Next(3) : -1;
                if (roll == 0) PlayerController.instance!.ChangeHealth(-1000f);
                if (roll == 1) Nightfall(flow);
                flow.Host.Step();
                break;
            default: flow.Host.Run((float)random.NextDouble() * 2f); break;
        }
    }

    /// <summary>Sets the clocks to the first night that brings night ghosts, so they come out soon.</summary>
    private static void Nightfall(GameFlow flow)
    {
        var night = flow.Runtime.FindObjectOfType<Game.Enemies.NightGhosts>();
        if (night == null || !Game.World.DaysCount.instance.Exists() || Time.timeScale == 0f) return;
        Game.World.DaysCount.instance.day = Math.Max(Game.World.DaysCount.instance.day, night.firstDay);
        night.clock.currentTime = night.fromHour;
        night.Look();
    }

    /// <summary>Gets back to the title with keys alone, from whatever is on screen; fails if it cannot.</summary>
    private static void ReachTitle(GameFlow flow)
    {
        for (int attempt = 0; attempt < 30; attempt++)
        {
            flow.Host.Run(0.6f); // let fades and panel animations finish
            if (flow.Scene == "MainMenu" && flow.Focused is "PlayButton" or "TutorialButton" or "InfoButton" or "QuitButton" or "DifficultyButton" or "InstaButton")
                return;
            var menu = flow.Menu;
            if (menu is not { modal: true }) // none, or a keyboard panel (inventory, crafting) that Esc passes through
            {
                if (flow.Scene == "MainMenu") continue; // a fade is still under way
                flow.Tap(Keys.Escape); // opens the pause menu
                if (flow.Menu is { modal: true }) { FocusOn(flow, "BackToTitle"); flow.Tap(Keys.Enter); }
                continue;
            }
            if (menu.back != null && menu.back.isActiveAndEnabled) { flow.Tap(Keys.Escape); continue; }
            string target = flow.Scene == "Tutorial" && TutorialManager.instance.Exists() && TutorialManager.instance.tutorialCompletedUI.activeInHierarchy
                ? "BackToMenu" : "Quit";
            if (Has(menu, target)) { FocusOn(flow, target); flow.Tap(Keys.Enter); continue; }
            flow.Tap(Keys.Escape);
        }
        Assert.Fail($"could not get back to the title from {Where(flow)} (menu {flow.Menu?.name}, focus {flow.Focused})");
    }

    private static bool Has(FocusGroup menu, string name)
    {
        foreach (var item in menu.items) if (item.name == name) return true;
        return false;
    }

    private static void FocusOn(GameFlow flow, string name)
    {
        for (int i = 0; i < 10 && flow.Focused != name; i++) flow.Tap(Keys.Down);
        Assert.Equal(name, flow.Focused);
    }
}
