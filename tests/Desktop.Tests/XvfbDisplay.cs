using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberwild.Desktop.Tests;

/// <summary>
/// An X display for window tests: the session's own when DISPLAY is set, otherwise a private Xvfb started on
/// a free display number and stopped again when the tests are done.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private const int FirstDisplay = 90, LastDisplay = 190;
    private readonly Process? _server;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        for (int n = FirstDisplay; n <= LastDisplay && _server == null; n++)
        {
            if (InUse(n)) continue;
            var server = Start(n);
            if (WaitForSocket(server, n)) { _server = server; Name = $":{n}"; }
            else Stop(server); // lost a race for the number, or Xvfb failed: try the next one
        }
        if (_server == null)
            throw new InvalidOperationException("could not start Xvfb (is the xvfb package installed? .ci/run installs it)");
    }

    /// <summary>Value for DISPLAY.</summary>
    public string Name { get; } = "";

    private static Process Start(int n)
    {
        var psi = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        try
        {
            var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
            p.BeginErrorReadLine(); // keep its pipes drained
            p.BeginOutputReadLine();
            return p;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb is not installed (.ci/run installs it)", e);
        }
    }

    private static bool WaitForSocket(Process server, int n)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (server.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>A display is taken while the process named in its lock file lives; Xvfb clears stale locks itself.</summary>
    private static bool InUse(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return false;
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int pid, int signal);

    /// <summary>SIGTERM first, so Xvfb removes its lock and socket; SIGKILL only if it will not go.</summary>
    private static void Stop(Process p)
    {
        const int SigTerm = 15;
        try
        {
            if (!p.HasExited) SendSignal(p.Id, SigTerm);
            if (!p.WaitForExit(5000)) p.Kill(entireProcessTree: true);
            p.WaitForExit(5000);
        }
        catch (InvalidOperationException) { /* already gone */ }
        p.Dispose();
    }

    public void Dispose()
    {
        if (_server != null) Stop(_server);
    }
}
