using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Emberwild.Game.Saving;

namespace Emberwild.Game.UI;

/// <summary>
/// Sits on the death panel: the labels the player's death writes (day reached, best day count), and the
/// three ways on: try again, quit to the title (both end the run and remove its save), or continue after a video
/// for health.
/// </summary>
public sealed class DeathPanelManager : Behaviour
{
    public GameObject getFreeHPPanel = null!;
    public Text currenctDayText = null!;
    public Text highscoreText = null!;

    public void TryAgain()
    {
        Log.Debug("Try again");
        EndRun();
        LevelChanger.instance!.LoadScene(SceneNames.SampleScene);
    }

    /// <summary>Back to the title; unlike the other buttons it makes no click.</summary>
    public void Quit()
    {
        EndRun();
        LevelChanger.instance!.LoadScene(SceneNames.MainMenu);
    }

    private static void EndRun()
    {
        if (RunKeeper.instance.Exists()) RunKeeper.instance!.EndRun();
    }

    public void Continue() => getFreeHPPanel.SetActive(true);
}
