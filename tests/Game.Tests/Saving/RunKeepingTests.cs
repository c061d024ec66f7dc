using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.UI;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.Saving;

/// <summary>When a run is saved and removed, and what the title offers for it.</summary>
[Collection("Runtime")]
public sealed class RunKeepingTests
{
    private static HeadlessHost Title(HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("MainMenu");
        host.Step();
        return host;
    }

    private static GameObject Named(HeadlessHost host, string name) => host.Runtime.SceneObjects.First(o => o.name == name && o.activeInHierarchy);

    private static void Click(HeadlessHost host, string button)
    {
        var pressed = Named(host, button).GetComponent<Button>()!;
        pressed.onClick.Invoke(pressed.name);
        host.Step();
    }

    private static string Label(HeadlessHost host, string button) => Named(host, button).GetComponentInChildren<Text>()!.text;

    private static bool InGame(HeadlessHost host) => host.StepUntil(() => SceneManager.GetActiveScene().name == "SampleScene" && DaysCount.instance.Exists(), 600);

    [Fact]
    public void A_new_day_saves_the_run_and_a_death_followed_by_try_again_removes_it()
    {
        using var game = new GameSceneFixture();
        var file = RunSaveFile.ForCurrent();
        Assert.Equal(SaveState.None, file.Read().State);

        Assert.True(game.Host.StepUntil(() => DaysCount.instance!.day == 2, 23 * 4 * 60 + 120));
        game.Host.Step();
        Assert.Equal(2, file.Read().Run!.Clock.Day);

        game.Player.restartingTimer = false;
        game.Player.ChangeHealth(-1000);
        game.Host.Step();
        game.Player.deathPanel.GetComponent<DeathPanelManager>()!.TryAgain();
        Assert.Equal(SaveState.None, file.Read().State);
    }
}
