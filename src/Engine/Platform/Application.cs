/*
 * Forwards frame rate, quit and URL calls to the platform of Runtime.Current, looked up on each
 * use, so no state is held here.
 */
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>Application services as game code sees them.</summary>
public static class Application
{
    public static int targetFrameRate { get => Runtime.Current.Platform.TargetFrameRate; set => Runtime.Current.Platform.TargetFrameRate = value; }
    public static void Quit() => Runtime.Current.Platform.Quit();
    public static void OpenURL(string url) => Runtime.Current.Platform.OpenUrl(url);
}
