using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;

namespace Emberwild.Game.UI;

/// <summary>
/// Every scene change goes through here: the overlay fades out ("FadeOut", whose last moment calls
/// <see cref="OnFadeComplete"/>), the scene loads, and the overlay fades back in ("FadeIn"). The first one
/// created serves the whole run; the game scene's load also makes sure the ambience is playing.
/// </summary>
public sealed class LevelChanger : Behaviour
{
    public const string FadeOutState = "FadeOut";
    public const string FadeInState = "FadeIn";

    public static LevelChanger? instance;
    public Animator animator = null!;
    private string _sceneName = "";
    [NonSerialized] private Action<Scene>? _onLoaded;

    /// <summary>The scene the running fade-out will load.</summary>
    public string sceneName => _sceneName;

    protected override void Awake()
    {
        if (!SingleInstance.TryRegister(ref instance, this)) return;
        DontDestroyOnLoad(gameObject);
        // The first scene's load is reported before any Start, so the overlay is looked up here already.
        animator = GetComponent<Animator>()!;
        _onLoaded = OnSceneLoaded;
        SceneManager.sceneLoaded += _onLoaded;
    }

    protected override void Start() => animator = GetComponent<Animator>()!;

    protected override void OnDestroy()
    {
        if (_onLoaded != null && Runtime.HasCurrent) SceneManager.sceneLoaded -= _onLoaded;
        _onLoaded = null;
    }

    public void LoadScene(string scene) => FadeToLevel(scene);

    /// <summary>Fades out and then loads <paramref name="sceneName"/>; asking again mid-fade changes the scene that loads.</summary>
    public void FadeToLevel(string sceneName)
    {
        // A paused game (after death, in the pause menu) must still fade and load.
        Time.timeScale = 1f;
        _sceneName = sceneName;
        animator.Play(FadeOutState);
    }

    /// <summary>Called by the end of the fade-out clip.</summary>
    public void OnFadeComplete() => SceneManager.LoadScene(_sceneName);

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.buildIndex == SceneNames.SampleSceneIndex) EnsureAmbience();
        animator.Play(FadeInState);
    }

    private static void EnsureAmbience()
    {
        var audio = AudioManager.Instance;
        var ambience = audio.FindSoundByName(SoundNames.Ambience);
        // Stopped counts as not playing it: after a death silenced the music, a new run must not start in silence.
        if (ambience != null && (audio.musicSource.clip != ambience.clip || !audio.musicSource.isPlaying)) audio.PlayMusic(ambience);
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Walk));
    }
}
