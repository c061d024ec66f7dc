namespace Emberwild.Desktop.Tests;

/// <summary>
/// Somewhere the real game can draw for window tests, the first that works of: the session's own display
/// (DISPLAY), a private Xvfb, SDL's offscreen video driver. When none can draw, the tests that need one are
/// reported as skipped with the reason, never as failures; CI (.ci/run) fails on such a skip.
/// </summary>
public sealed class DrawingSurface : IDisposable
{
    /// <summary>Every window test shares one surface (one Xvfb), and they take turns on it.</summary>
    public const string Collection = "Window";

    private readonly XvfbServer? _xvfb;

    public DrawingSurface()
    {
        if (System.Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Environment = new Dictionary<string, string> { ["DISPLAY"] = display };
            Description = "display " + display;
            return;
        }
        string? xvfbFailure = "Xvfb is not installed";
        if (XvfbServer.Installed())
        {
            _xvfb = XvfbServer.TryStart(out xvfbFailure);
            if (_xvfb != null)
            {
                Environment = new Dictionary<string, string> { ["DISPLAY"] = _xvfb.Name };
                Description = "private Xvfb " + _xvfb.Name;
                return;
            }
        }
        var offscreen = new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "offscreen" };
        string? offscreenFailure = OffscreenFailure(offscreen);
        if (offscreenFailure == null)
        {
            Environment = offscreen;
            Description = "SDL's offscreen driver";
            Offscreen = true;
            return;
        }
        SkipReason = $"nothing can draw here: DISPLAY is not set, {xvfbFailure}, and SDL's offscreen driver {offscreenFailure}. " +
                     "Install Xvfb (Debian: xvfb) to run the window tests; .ci/run does.";
    }

    /// <summary>Variables that send the game's window here.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; } = new Dictionary<string, string>();
    public string Description { get; } = "nothing";
    public string? SkipReason { get; }
    /// <summary>SDL's offscreen driver draws at the size its surface was made with (800×480), not the window's.</summary>
    public bool Offscreen { get; }

    /// <summary>Call first in a test that needs to draw: skips it (xunit's dynamic skip) when nothing can.</summary>
    public void Require()
    {
        if (SkipReason == null) return;
        // The runner's summary shows that a test was skipped, not why; the diagnostic line says why.
        TestContext.Current.SendDiagnosticMessage("window tests skipped: " + SkipReason);
        Assert.Skip(SkipReason);
    }

    /// <summary>Runs the game for one frame on the offscreen driver; null when it drew and saved its picture.</summary>
    private static string? OffscreenFailure(IReadOnlyDictionary<string, string> env)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"emberwild-probe-{Guid.NewGuid():N}.png");
        try
        {
            var run = GameProcess.Run(["--frames", "1", "--screenshot", shot], env, TimeSpan.FromSeconds(60));
            if (run.ExitCode == 0 && File.Exists(shot)) return null;
            var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return $"failed (exit {run.ExitCode}{(lines.Length > 0 ? ": " + lines[0] : "")})";
        }
        catch (TimeoutException) { return "did not finish a frame within a minute"; }
        finally { File.Delete(shot); }
    }

    public void Dispose() => _xvfb?.Dispose();
}

/// <summary>The window tests' one shared <see cref="DrawingSurface"/>.</summary>
[CollectionDefinition(DrawingSurface.Collection)]
public sealed class WindowCollection : ICollectionFixture<DrawingSurface>;
