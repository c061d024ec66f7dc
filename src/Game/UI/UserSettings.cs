using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.UI;

/// <summary>
/// The player's own choices kept in the settings store: music and effects volume (0..1) and fullscreen.
/// Read once at start-up and whenever the pause menu opens; written when the menu changes them.
/// </summary>
public static class UserSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string FullscreenKey = "Fullscreen";

    public static float MusicVolume => Volume(MusicVolumeKey);
    public static float EffectsVolume => Volume(EffectsVolumeKey);
    public static bool Fullscreen => PlayerPrefs.GetFloat(FullscreenKey, 0f) >= 0.5f;

    /// <summary>Puts the stored choices into effect (the host calls this before the first frame).</summary>
    public static void Apply()
    {
        var audio = Runtime.Current.Audio;
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
        Screen.fullScreen = Fullscreen;
    }

    public static void SaveVolumes(float music, float effects)
    {
        PlayerPrefs.SetFloat(MusicVolumeKey, Clamp(music));
        PlayerPrefs.SetFloat(EffectsVolumeKey, Clamp(effects));
    }

    public static void SaveFullscreen(bool on) => PlayerPrefs.SetFloat(FullscreenKey, on ? 1f : 0f);

    // A hand-edited or damaged value must not make the game deafening or silent by accident.
    private static float Volume(string key) => Clamp(PlayerPrefs.GetFloat(key, 1f));

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
