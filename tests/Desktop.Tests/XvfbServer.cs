using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Emberwild.Desktop.Tests;

/// <summary>A private Xvfb on a free display number, stopped again on dispose.</summary>
internal sealed class XvfbServer : IDisposable
{
    private const int FirstDisplay = 90, LastDisplay = 190;
    private readonly Process _process;

    private XvfbServer(Process process, string name) { _process = process; Name = name; }

    /// <summary>Value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>True when an Xvfb program is on the PATH.</summary>
    public static bool Installed()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, "Xvfb"))) return true;
        return false;
    }

    /// <summary>Starts one, or returns null with the reason.</summary>
    public static XvfbServer? TryStart(out string? failure)
    {
        failure = null;
        for (int n = FirstDisplay; n <= LastDisplay; n++)
        {
            if (InUse(n)) continue;
            Process server;
            try { server = Start(n); }
            catch (System.ComponentModel.Win32Exception e) { failure = "Xvfb did not start: " + e.Message; return null; }
            if (WaitForSocket(server, n)) return new XvfbServer(server, $":{n}");
            Stop(server); // lost a race for the number, or Xvfb failed: try the next one
        }
        failure = "Xvfb found no free display number or did not come up";
        return null;
    }

    private static Process Start(int n)
    {
        var psi = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start");
        p.BeginErrorReadLine(); // keep its pipes drained
        p.BeginOutputReadLine();
        return p;
    }

    private static bool WaitForSocket(Process server, int n)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (server.HasExited) return false;
            // The socket may be another server's that won the number: ours must still be running after it shows.
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return !server.WaitForExit(300);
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

    public void Dispose() => Stop(_process);
}
