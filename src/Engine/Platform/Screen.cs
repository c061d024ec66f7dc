/*
 * Passes reads and writes straight to the current runtime's platform services and keeps no state
 * of its own.
 */
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>Screen facts as game code sees them.</summary>
public static class Screen
{
    public static ScreenOrientation orientation { get => Runtime.Current.Platform.Orientation; set => Runtime.Current.Platform.Orientation = value; }
    /// <summary>
    /// Setting this only stores a flag; no window call happens here.
    /// </summary>
    public static bool fullScreen { get => Runtime.Current.Platform.Fullscreen; set => Runtime.Current.Platform.Fullscreen = value; }
}
