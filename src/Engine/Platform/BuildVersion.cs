using System.Reflection;

namespace Emberwild.Engine.Platform;

/// <summary>
/// The game's version, set once in the build (Directory.Build.props) and stamped into every assembly; the
/// build adds the commit it was made from after a '+'.
/// </summary>
public static class BuildVersion
{
    private static readonly string Informational =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The release number alone, e.g. "0.1.0": what the title shows.</summary>
    public static string Number { get; } = Informational.Split('+')[0];

    /// <summary>The commit the build came from (short), or null when the build did not know it.</summary>
    public static string? Commit { get; } =
        Informational.IndexOf('+') is int plus and >= 0 && plus + 1 < Informational.Length
            ? Informational[(plus + 1)..Math.Min(Informational.Length, plus + 13)]
            : null;

    /// <summary>One line for --version and crash reports: "Emberwild 0.1.0 (commit 0123abcd4567)".</summary>
    public static string Line => Commit == null ? $"Emberwild {Number}" : $"Emberwild {Number} (commit {Commit})";
}
