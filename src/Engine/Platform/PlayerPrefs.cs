/*
 * Forwards to the current runtime's settings store, which loads its file on first use and saves
 * inside each successful set or delete.
 */
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>The persistent float settings as game code sees them.</summary>
public static class PlayerPrefs
{
    private static SettingsStore S => Runtime.Current.Settings;
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    /// <summary>
    /// Throws ArgumentException if the key is empty or holds '=' or a line break; NaN and
    /// infinities are logged, not stored.
    /// </summary>
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
}
