/*
 * Checks where the settings directory lands for a made-up environment, without setting real
 * environment variables. Find turns name and value pairs into the lookup delegate that
 * ConfigDirectory.Find takes, and hands it a temporary root inside this test's own folder. The
 * constructor makes that folder and Dispose deletes it with whatever the lookup created. The cases
 * go from the override through the XDG variable and home down to the temporary folder.
 */
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Platform;

/// <summary>Where the settings go when the user's config directory is missing, unwritable or oddly set.</summary>
public sealed class ConfigDirectoryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ew-configdir-" + Guid.NewGuid().ToString("N"));

    public ConfigDirectoryTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string TempRoot => Path.Combine(_root, "tmp");

    /// <summary>
    /// A name left out of the pairs reads as null, as an unset variable does; a name given twice
    /// throws in ToDictionary.
    /// </summary>
    private string Find(params (string Name, string Value)[] vars)
    {
        Directory.CreateDirectory(TempRoot);
        var env = vars.ToDictionary(v => v.Name, v => v.Value);
        return ConfigDirectory.Find(name => env.GetValueOrDefault(name), TempRoot);
    }

    [Fact]
    public void The_override_wins()
    {
        Assert.Equal("/x/y", Find(("EMBERWILD_CONFIG_DIR", "/x/y"), ("HOME", _root)));
    }

    [Fact]
    public void The_xdg_rule_picks_xdg_config_home_then_home_dot_config()
    {
        var xdg = Path.Combine(_root, "xdg");
        Assert.Equal(Path.Combine(xdg, "Emberwild"), Find(("XDG_CONFIG_HOME", xdg), ("HOME", _root)));
        // A relative XDG_CONFIG_HOME is passed over in favour of HOME, and the next check shows
        // that no folder was made for it under the working directory.
        Assert.Equal(Path.Combine(_root, ".config", "Emberwild"), Find(("XDG_CONFIG_HOME", "relative/xdg"), ("HOME", _root)));
        Assert.False(Directory.Exists("relative"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative-home")]
    [InlineData("FILE")] // HOME is a file: nothing can be made below it, whatever the rights
    public void Without_a_usable_home_the_settings_go_to_a_private_temporary_folder(string home)
    {
        // Attribute arguments must be constants, so the marker is swapped here for a path that
        // exists just for this run.
        if (home == "FILE")
        {
            home = Path.Combine(_root, "home-file");
            File.WriteAllText(home, "");
        }
        string cwd = Directory.GetCurrentDirectory();

        var dir = Find(("HOME", home));

        Assert.True(Path.IsPathFullyQualified(dir), dir);
        Assert.StartsWith(TempRoot, dir);
        Assert.True(Directory.Exists(dir));
        Assert.False(Directory.Exists(Path.Combine(cwd, "Emberwild")));
        // Path.Combine drops cwd when home is rooted, so the FILE case looks below the file
        // itself.
        Assert.False(Directory.Exists(Path.Combine(cwd, home, ".config")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(dir));
    }
}
