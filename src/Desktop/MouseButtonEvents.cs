using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberwild.Desktop;

/// <summary>
/// Feeds the window's mouse button events to a <see cref="PressLatch"/> (0 left, 1 right, 2 middle): MonoGame only
/// polls the buttons, so SDL's own events are watched. SDL calls the watch while the game pumps its events, on the
/// main thread. Without SDL (or the function) the buttons stay polled only.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const uint ButtonDown = 0x401, ButtonUp = 0x402; // SDL_MOUSEBUTTONDOWN / SDL_MOUSEBUTTONUP
    private const int ButtonOffset = 16; // SDL_MouseButtonEvent: type, timestamp, windowID, which, then button
    private static PressLatch? _latch;

    public static bool Attach(PressLatch latch)
    {
        if (_latch != null || !SdlLibrary.TryExport("SDL_AddEventWatch", out var add)) return false;
        _latch = latch;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)add)(&OnEvent, 0);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint _, byte* e)
    {
        uint type = *(uint*)e;
        if (type is ButtonDown or ButtonUp && _latch != null)
        {
            int button = Index(e[ButtonOffset]);
            if (type == ButtonDown) _latch.Down(button);
            else _latch.Up(button);
        }
        return 1;
    }

    /// <summary>SDL's button numbers (1 left, 2 middle, 3 right) as the game's; others fall outside the latch.</summary>
    internal static int Index(byte sdlButton) => sdlButton switch { 1 => 0, 2 => 2, 3 => 1, _ => -1 };
}
