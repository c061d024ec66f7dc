using System.Collections;
using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Emberwild.Game.Saving;

namespace Emberwild.Game.UI;

/// <summary>
/// The loading screen: QuickStart (Space), on release, starts one background load of <see cref="LoadingSceneName"/>, and the bar and
/// the percentage follow its progress until the new scene takes over.
/// </summary>
public sealed class LoadingBarScript : Behaviour
{
    /// <summary>A background load stops reporting at 0.9 until the scene switches; that reads as full.</summary>
    private const float ReportedWhole = 0.9f;

    private bool loadScene;
    public string LoadingSceneName = "";
    public Text loadingText = null!;
    public Slider sliderBar = null!;

    public bool isLoading => loadScene;

    protected override void Start() => sliderBar.gameObject.SetActive(false);

    protected override void Update()
    {
        if (!Input.GetActionUp(ActionNames.QuickStart) || loadScene) return;
        // A quick start is a new run too: it does not replace a saved one without asking.
        if (TitleRunChoice.instance.Exists() && TitleRunChoice.instance!.AskBeforeNewRun()) return;
        loadScene = true;
        sliderBar.gameObject.SetActive(true);
        loadingText.text = "Loading...";
        StartCoroutine(LoadNewScene(LoadingSceneName));
    }

    private IEnumerator LoadNewScene(string sceneName)
    {
        var load = SceneManager.LoadSceneAsync(sceneName);
        while (!load.isDone)
        {
            float progress = Math.Clamp(load.progress / ReportedWhole, 0f, 1f);
            sliderBar.value = progress;
            loadingText.text = ProgressText(progress);
            yield return null;
        }
    }

    /// <summary>The percentage as the bar shows it: up to seven significant digits, then "%".</summary>
    public static string ProgressText(float progress) =>
        (progress * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";
}
