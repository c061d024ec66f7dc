using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.UI;

/// <summary>
/// The player's own choices kept in the settings store: music and effects volume (0..1), fullscreen and when the
/// on-screen sticks show. Read once at start-up and whenever the pause menu opens (the sticks' choice each frame);
/// written when the menus change them.
/// </summary>
public static class UserSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string FullscreenKey = "Fullscreen";
    public const string TouchSticksKey = "TouchSticks";

    public static float MusicVolume => Volume(MusicVolumeKey);
    public static float EffectsVolume => Volume(EffectsVolumeKey);
    public static bool Fullscreen => PlayerPrefs.GetFloat(FullscreenKey, 0f) >= 0.5f;

    /// <summary>When the on-screen sticks show; a value the game does not know reads as Auto.</summary>
    public static TouchSticksMode TouchSticks =>
        PlayerPrefs.GetFloat(TouchSticksKey, 0f) switch { 1f => TouchSticksMode.Always, 2f => TouchSticksMode.Never, _ => TouchSticksMode.Auto };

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

    public static void SaveTouchSticks(TouchSticksMode mode) => PlayerPrefs.SetFloat(TouchSticksKey, (float)mode);

    // A hand-edited or damaged value must not make the game deafening or silent by accident.
    private static float Volume(string key) => Clamp(PlayerPrefs.GetFloat(key, 1f));

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
