using System.Diagnostics;
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>
/// Application services: target frame rate, orientation, quit and opening links. Links go to the desktop's
/// opener as one argument, never through a shell.
/// </summary>
public class PlatformServices
{
    public int TargetFrameRate { get; set; } = 60;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public bool QuitRequested { get; private set; }
    /// <summary>What the game asks of the window; the desktop host follows it (and writes it back when F11 toggles).</summary>
    public bool Fullscreen { get; set; }
    /// <summary>The local rewarded-video service.</summary>
    public Ads.RewardedVideoService Ads { get; } = new();
    public List<string> OpenedLinks { get; } = new();

    /// <summary>The desktop's link opener; it gets the link as its one argument.</summary>
    public string Opener { get; init; } = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public virtual void Quit() => QuitRequested = true;

    public virtual void OpenUrl(string url)
    {
        OpenedLinks.Add(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is "file")
        {
            Log.Warning($"Refusing to open '{url}': not an absolute link");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo(Opener) { UseShellExecute = false };
            // As written: a normalised form can differ (a deep link "app://user?x" would gain a "/" after "user").
            psi.ArgumentList.Add(uri.OriginalString);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
        }
    }
}
