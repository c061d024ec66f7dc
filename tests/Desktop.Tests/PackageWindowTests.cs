using System.Runtime.InteropServices;
using Emberwild.Engine.Platform;

namespace Emberwild.Desktop.Tests;

/// <summary>
/// The Linux package as a player gets it: the folder unpacked from release/package's archive, named by
/// EMBERWILD_PACKAGE_DIR (.ci/run builds and unpacks one). Its own binary starts, from the title into the game,
/// with the machine's .NET hidden from it where the tests may do that (as root: a private mount over it).
/// </summary>
[Collection(DrawingSurface.Collection)]
public sealed class PackageWindowTests(DrawingSurface surface)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    private static string Binary()
    {
        if (Environment.GetEnvironmentVariable("EMBERWILD_PACKAGE_DIR") is not { Length: > 0 } folder)
        {
            Assert.Skip("no package to start: EMBERWILD_PACKAGE_DIR is not set (release/package linux-x64 builds one)");
            throw new InvalidOperationException(); // not reached
        }
        var binary = Path.Combine(folder, "Emberwild");
        Assert.True(File.Exists(binary), $"no Emberwild in the package folder {folder}");
        return binary;
    }

    /// <summary>The packaged binary, started with the .NET installation that runs these tests hidden when it can be.</summary>
    private static List<string> WithoutDotnet(string binary)
    {
        // .../dotnet/shared/Microsoft.NETCore.App/10.x/ -> .../dotnet
        var dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        bool canHide = OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/unshare") && Directory.Exists(dotnet);
        if (!canHide) return [binary];
        return ["/usr/bin/unshare", "--mount", "sh", "-c", "mount -t tmpfs none \"$1\" && shift && exec \"$@\"", "sh", dotnet, binary];
    }

    [Fact]
    public void The_package_is_the_builds_version_and_a_release_build_without_the_fault_switch()
    {
        var binary = Binary();

        var version = GameProcess.Run(["--version"], env: null, Timeout, command: [binary]);
        Assert.Equal((0, BuildVersion.Line), (version.ExitCode, version.Stdout.Trim()));
        var fault = GameProcess.Run(["--inject-fault"], env: null, Timeout, command: [binary]);
        Assert.Equal(2, fault.ExitCode);
        Assert.Contains("unknown option '--inject-fault'", fault.Stderr);
    }

    [Fact]
    public void The_packaged_game_runs_without_dotnet_from_the_title_into_the_game()
    {
        var command = WithoutDotnet(Binary());

        TitleWindowTests.ClickPlayIntoTheGame(surface, command);
    }

    [Fact]
    public void The_package_holds_its_desktop_entry_metadata_and_icon()
    {
        var folder = Path.GetDirectoryName(Binary())!;
        const string id = "com.quillfernplay.Emberwild";

        var entry = File.ReadAllText(Path.Combine(folder, "share", "applications", id + ".desktop"));
        Assert.Contains($"Icon={id}", entry);
        var metadata = File.ReadAllText(Path.Combine(folder, "share", "metainfo", id + ".metainfo.xml"));
        Assert.Contains($"<release version=\"{BuildVersion.Number}\"", metadata);
        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, "Art", "Icon.png")),
            File.ReadAllBytes(Path.Combine(folder, "share", "icons", "hicolor", "128x128", "apps", id + ".png")));
    }
}
