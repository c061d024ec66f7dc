using System.Diagnostics;
using System.Text;

namespace Emberwild.Desktop.Tests;

/// <summary>
/// Runs the built desktop program (the Desktop project's own build output, same configuration as the
/// tests) as a child process with a private settings folder, and captures its exit code and output.
/// </summary>
public static class GameProcess
{
    /// <summary>How a run ended and what it printed.</summary>
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <param name="whileRunning">Runs beside the game once it has started (to drive its window from outside).</param>
    /// <param name="command">What starts the game, before its own flags: by default the built program under dotnet;
    /// the package tests give the packaged binary.</param>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string>? env, TimeSpan timeout,
        Action? whileRunning = null, IReadOnlyList<string>? command = null)
    {
        command ??= [DotnetHost(), ProgramPath()];
        var psi = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var config = Path.Combine(Path.GetTempPath(), "emberwild-desktop-test-" + Guid.NewGuid().ToString("N"));
        psi.Environment["EMBERWILD_CONFIG_DIR"] = config;
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (env != null) foreach (var (k, v) in env) psi.Environment[k] = v;

        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var driver = whileRunning == null ? null : Task.Run(whileRunning);
        try
        {
            if (!p.WaitForExit(timeout))
            {
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                throw new TimeoutException($"the game did not exit within {timeout.TotalSeconds} s; stderr:\n{stderr}");
            }
            p.WaitForExit(); // flushes the redirected output
            driver?.Wait(TimeSpan.FromSeconds(10));
            return new Result(p.ExitCode, stdout.ToString(), stderr.ToString());
        }
        finally
        {
            if (Directory.Exists(config)) Directory.Delete(config, recursive: true);
        }
    }

    internal static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>src/Desktop/bin/CONFIG/TFM/Emberwild.dll, found from where the test assembly was built.</summary>
    public static string ProgramPath()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = testDir.Name, configuration = testDir.Parent!.Name;
        var dll = Path.Combine(RepositoryRoot(), "src", "Desktop", "bin", configuration, tfm, "Emberwild.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"the desktop program is not built at {dll}");
    }

    /// <summary>The folder holding Emberwild.slnx, above where the test assembly was built.</summary>
    public static string RepositoryRoot()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        for (var dir = testDir; dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Emberwild.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Emberwild.slnx above {testDir.FullName}");
    }
}
