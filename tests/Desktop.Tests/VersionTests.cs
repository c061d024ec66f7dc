using System.Text.RegularExpressions;
using Emberwild.Engine.Platform;

namespace Emberwild.Desktop.Tests;

/// <summary>The version set once in the build is the one the program reports.</summary>
public sealed partial class VersionTests
{
    [GeneratedRegex(@"<Version>\s*([^<\s]+)\s*</Version>")]
    private static partial Regex VersionElement();

    /// <summary>The build's one version, read from Directory.Build.props; the test fails if it is not set there.</summary>
    private static string BuildPropsVersion()
    {
        var props = File.ReadAllText(Path.Combine(GameProcess.RepositoryRoot(), "Directory.Build.props"));
        var match = VersionElement().Match(props);
        Assert.True(match.Success, "Directory.Build.props sets no <Version>");
        return match.Groups[1].Value;
    }

    [Fact]
    public void Every_assembly_carries_the_version_of_the_build()
    {
        string version = BuildPropsVersion();

        Assert.Equal(version, BuildVersion.Number);
        Assert.StartsWith($"Emberwild {version}", BuildVersion.Line);
    }

    [Fact]
    public void The_program_prints_its_version_and_quits()
    {
        var run = GameProcess.Run(["--version"], env: null, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}; stderr:\n{run.Stderr}");
        Assert.Equal(BuildVersion.Line, run.Stdout.Trim());
        Assert.StartsWith($"Emberwild {BuildPropsVersion()}", run.Stdout);
    }
}
