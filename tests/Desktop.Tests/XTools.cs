using System.Diagnostics;

namespace Emberwild.Desktop.Tests;

/// <summary>The X tools the window tests drive and read the real window with (xdotool, xprop).</summary>
public static class XTools
{
    /// <summary>Runs xdotool on <paramref name="display"/> and returns what it printed; a failure throws.</summary>
    public static string Xdotool(string display, params string[] args) =>
        Run(display, "xdotool", args) ?? throw new InvalidOperationException("xdotool (Debian: xdotool) is not installed");

    /// <summary>Runs an X tool and returns what it printed, or null when the tool is not installed.</summary>
    public static string? Run(string display, string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        Process p;
        try { p = Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception) { return null; }
        using (p)
        {
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException(program + " " + string.Join(' ', args)); }
            if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
            return output;
        }
    }
}
