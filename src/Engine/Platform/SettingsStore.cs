using System.Globalization;
using System.Text;
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>
/// The persistent store of named floats (one file). Every write goes to a temporary file that is flushed to
/// disk and then renamed over the old one, so a crash mid-write keeps the previous values. A missing or
/// unreadable file reads as empty, with one log line.
/// </summary>
public sealed class SettingsStore
{
    private const string Header = "emberwild-settings 1";
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private bool _loaded;

    public SettingsStore(string path) => FilePath = path;

    public string FilePath { get; }

    /// <summary>The settings file under the user's config directory (EMBERWILD_CONFIG_DIR overrides it).</summary>
    public static string DefaultPath()
    {
        var dir = Environment.GetEnvironmentVariable("EMBERWILD_CONFIG_DIR");
        if (string.IsNullOrEmpty(dir))
            dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Emberwild");
        return Path.Combine(dir, "settings.txt");
    }

    public bool HasKey(string key) { EnsureLoaded(); return _values.ContainsKey(key); }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetFloat(string key, float value)
    {
        ValidateKey(key);
        EnsureLoaded();
        _values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        EnsureLoaded();
        if (_values.Remove(key)) Save();
    }

    /// <summary>Forgets what was read so the next access reads the file again.</summary>
    public void Reload() { _loaded = false; _values.Clear(); }

    private static void ValidateKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.AsSpan().IndexOfAny('=', '\n', '\r') >= 0)
            throw new ArgumentException("a settings key must be non-empty and hold no '=' or line break", nameof(key));
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        if (!File.Exists(FilePath)) { Log.Debug($"No settings file at {FilePath}; starting empty"); return; }
        try { Parse(File.ReadAllLines(FilePath, Encoding.UTF8)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            _values.Clear();
            Log.Warning($"Settings file {FilePath} is unreadable ({e.Message}); starting empty");
        }
    }

    private void Parse(string[] lines)
    {
        if (lines.Length == 0 || lines[0] != Header) throw new FormatException("missing header");
        for (int i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0 || !float.TryParse(line.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
                throw new FormatException($"bad line {i + 1}");
            _values[line[..eq]] = v;
        }
    }

    private void Save()
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var (k, v) in _values) sb.Append(k).Append('=').Append(v.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Encoding.UTF8.GetBytes(sb.ToString());
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke();
        File.Move(temp, FilePath, overwrite: true);
    }

    /// <summary>Test hook: runs between the durable temp write and the rename.</summary>
    internal Action? BeforeRename { get; set; }
}

/// <summary>The persistent float settings as game code sees them.</summary>
public static class PlayerPrefs
{
    private static SettingsStore S => Runtime.Current.Settings;
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
}
