using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Emberwild.Game.Saving;

namespace Emberwild.Game.UI;

/// <summary>
/// The Pause action (Esc or the gamepad's Start) pauses the game with a menu: resume, music and effects volume, fullscreen,
/// back to the title. Game time stands still while it is open and comes back as it was. It opens only when
/// no other menu is up, so it never hides the death panel or a video.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    public GameObject panel = null!;
    public Slider musicSlider = null!;
    public Slider effectsSlider = null!;
    public Text fullscreenLabel = null!;
    /// <summary>Opened from this menu; while it shows, Pause neither resumes nor reopens.</summary>
    public ControlsPage? controls;
    [NonSerialized] private float _timeScaleBefore = 1f;

    public bool isOpen => panel.activeSelf;

    protected override void Start() => panel.SetActive(false);

    protected override void Update()
    {
        var focus = EventSystem.current.Focus;
        if (controls != null && controls.isOpen) return;
        if (isOpen)
        {
            // Pause again resumes, unless the menu's own back (Esc, as Cancel) already did this frame.
            if (Input.GetActionDown(ActionNames.Pause) && !focus.BackHandledThisFrame) Resume();
            return;
        }
        bool asked = Input.GetActionDown(ActionNames.Pause);
        if (asked && !focus.BackHandledThisFrame && !focus.MenuOpen) Open();
    }

    public void Open()
    {
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        musicSlider.SetValueWithoutNotify(UserSettings.MusicVolume);
        effectsSlider.SetValueWithoutNotify(UserSettings.EffectsVolume);
        ShowFullscreen();
        panel.SetActive(true);
    }

    public void Resume()
    {
        if (!isOpen) return;
        MenuSounds.Click();
        Close();
        Time.timeScale = _timeScaleBefore;
    }

    public void BackToTitle()
    {
        MenuSounds.Click();
        Close();
        if (RunKeeper.instance.Exists()) RunKeeper.instance!.Save();
        LevelChanger.instance!.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Bound to the music slider: heard at once, stored when the menu closes.</summary>
    public void SetMusicVolume(float value) => Runtime.Current.Audio.MusicVolume = value;

    public void SetEffectsVolume(float value) => Runtime.Current.Audio.EffectsVolume = value;

    public void ToggleFullscreen()
    {
        MenuSounds.Click();
        Screen.fullScreen = !Screen.fullScreen;
        UserSettings.SaveFullscreen(Screen.fullScreen);
        ShowFullscreen();
    }

    private void Close()
    {
        UserSettings.SaveVolumes(musicSlider.value, effectsSlider.value);
        panel.SetActive(false);
    }

    private void ShowFullscreen() =>
        fullscreenLabel.text = Screen.fullScreen ? "FULLSCREEN: ON" : "FULLSCREEN: OFF";
}
