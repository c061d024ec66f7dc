using System.Runtime.InteropServices;

namespace Emberwild.Engine.Platform;

/// <summary>
/// Where the game keeps its settings: EMBERWILD_CONFIG_DIR when set; else the user's config directory
/// (Windows and macOS: the system's application-data folder; elsewhere XDG_CONFIG_HOME, then HOME/.config),
/// taken only when it is an absolute path the game can write into; else a private per-user folder under the
/// system's temporary directory. Never a path relative to wherever the game was started.
/// </summary>
public static class ConfigDirectory
{
    public const string OverrideVariable = "EMBERWILD_CONFIG_DIR";
    private const string AppFolder = "Emberwild";

    /// <summary>The settings folder for this process's environment.</summary>
    public static string Find() => Find(Environment.GetEnvironmentVariable, Path.GetTempPath());

    /// <summary>The settings folder for the given environment, with <paramref name="tempRoot"/> as the last resort's parent.</summary>
    public static string Find(Func<string, string?> env, string tempRoot)
    {
        if (env(OverrideVariable) is { Length: > 0 } chosen) return chosen;
        foreach (var root in UserRoots(env))
        {
            var dir = Path.Combine(root, AppFolder);
            if (Writable(dir)) return dir;
        }
        var fallback = Path.Combine(tempRoot, "emberwild-" + UserTag());
        CreatePrivate(fallback);
        return fallback;
    }

    private static IEnumerable<string> UserRoots(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (Path.IsPathFullyQualified(appData)) yield return appData;
        }
        // The XDG rule: a relative XDG_CONFIG_HOME is to be ignored.
        if (env("XDG_CONFIG_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg)) yield return xdg;
        if (env("HOME") is { Length: > 0 } home && Path.IsPathFullyQualified(home)) yield return Path.Combine(home, ".config");
    }

    /// <summary>True when the folder exists or could be made, and a file can be created in it.</summary>
    private static bool Writable(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            using (File.Create(Path.Combine(dir, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private static void CreatePrivate(string dir)
    {
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
            else Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writes will fail and warn; the game runs on with its settings in memory.
        }
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint GetEffectiveUserId();

    /// <summary>Tells users apart on a shared temporary directory: the user id where there is one.</summary>
    private static string UserTag()
    {
        if (!OperatingSystem.IsWindows())
        {
            try { return GetEffectiveUserId().ToString(System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        var name = Environment.UserName;
        foreach (char c in Path.GetInvalidFileNameChars()) name = name.Replace(c, '_');
        return name.Length > 0 ? name : "user";
    }
}
