using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>
/// The persistent store of named floats (one file). Every write goes through <see cref="DurableFile"/>, so
/// neither a crash nor a power cut loses a finished write. A write that fails never reaches the game: one warning, the value stays in memory for this
/// run. A missing, unreadable or damaged file reads as empty, with one log line.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.txt";
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly Func<string> _findPath;
    private string? _path;
    private bool _loaded;
    private bool _writeFailing;

    public SettingsStore(string path) : this(() => path) { }

    private SettingsStore(Func<string> findPath) => _findPath = findPath;

    /// <summary>The player's own store; its folder is looked for on first use, not at start-up.</summary>
    public static SettingsStore ForUser() => new(DefaultPath);

    public string FilePath => _path ??= _findPath();

    /// <summary>The settings file under the user's config directory (EMBERWILD_CONFIG_DIR overrides it).</summary>
    public static string DefaultPath() => Path.Combine(ConfigDirectory.Find(), FileName);

    public bool HasKey(string key) { EnsureLoaded(); return _values.ContainsKey(key); }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return _values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public void SetFloat(string key, float value)
    {
        ValidateKey(key);
        if (!float.IsFinite(value))
        {
            Log.Warning($"Not storing {value} for '{key}': settings hold finite numbers only");
            return;
        }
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
        byte[] bytes;
        try { bytes = File.ReadAllBytes(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {FilePath} is unreadable ({e.Message}); starting empty");
            return;
        }
        var reading = SettingsFile.Read(bytes);
        if (reading.Refused != null)
        {
            Log.Warning($"Settings file {FilePath} is unreadable ({reading.Refused}); starting empty");
            return;
        }
        foreach (var (k, v) in reading.Values) _values[k] = v;
        if (reading.DroppedKeys.Count > 0)
            Log.Warning($"Settings file {FilePath} holds a value that is not a finite number for {string.Join(", ", reading.DroppedKeys)}; reading it as absent");
    }

    private void Save()
    {
        try
        {
            DurableFile.Write(FilePath, SettingsFile.Write(_values), BeforeRename);
            _writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures, not one per write: a volume slider would flood the log.
            if (!_writeFailing) Log.Warning($"Could not save settings to {FilePath} ({e.Message}); keeping them for this run only");
            _writeFailing = true;
        }
    }

    /// <summary>Test hook: runs between the durable temp write and the rename.</summary>
    internal Action? BeforeRename { get; set; }
}
