namespace Emberwild.Tests.Shared;

/// <summary>The ways a settings write fails on a real machine.</summary>
public enum SettingsFault
{
    /// <summary>The folder takes no new files.</summary>
    ReadOnlyFolder,
    /// <summary>A folder stands where the settings file should be.</summary>
    FolderInPlaceOfFile,
    /// <summary>Another process holds the temporary file the write goes through.</summary>
    HeldTemporaryFile,
}

/// <summary>
/// A settings file path that cannot be written, made one of the <see cref="SettingsFault"/> ways in a fresh
/// temporary folder, removed again on dispose.
/// </summary>
public sealed class UnwritableSettings : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "emberwild-unwritable-" + Guid.NewGuid().ToString("N"));
    private readonly FileStream? _held;

    public UnwritableSettings(SettingsFault fault)
    {
        Directory.CreateDirectory(_root);
        FilePath = Path.Combine(_root, "settings.txt");
        switch (fault)
        {
            case SettingsFault.ReadOnlyFolder:
                FilePath = Path.Combine(ReadOnlyFolder(), "settings.txt");
                break;
            case SettingsFault.FolderInPlaceOfFile:
                Directory.CreateDirectory(FilePath);
                break;
            case SettingsFault.HeldTemporaryFile:
                _held = new FileStream(FilePath + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None);
                break;
        }
    }

    public string FilePath { get; }

    /// <summary>
    /// A folder made read-only; where the tests run with rights that ignore that (root), /proc/self, in which
    /// nobody can create a file.
    /// </summary>
    private string ReadOnlyFolder()
    {
        var dir = Path.Combine(_root, "locked");
        Directory.CreateDirectory(dir);
        if (OperatingSystem.IsWindows())
        {
            new DirectoryInfo(dir).Attributes |= FileAttributes.ReadOnly;
            return dir;
        }
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            File.WriteAllText(Path.Combine(dir, "probe"), "");
            File.Delete(Path.Combine(dir, "probe"));
            return "/proc/self";
        }
        catch (UnauthorizedAccessException) { return dir; }
    }

    public void Dispose()
    {
        _held?.Dispose();
        var locked = Path.Combine(_root, "locked");
        if (Directory.Exists(locked) && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
