using System.Runtime.InteropServices;

namespace Emberwild.Desktop;

/// <summary>
/// Tells a player who started the game from a desktop (and sees no console) that it crashed and where the report
/// is: SDL's own message box, which works without a window and even after the game's window is gone.
/// </summary>
internal static unsafe class CrashMessageBox
{
    private const uint Error = 0x10; // SDL_MESSAGEBOX_ERROR

    public static void Show(string title, string message)
    {
        if (!SdlLibrary.TryExport("SDL_ShowSimpleMessageBox", out var show)) return;
        nint utf8Title = Marshal.StringToCoTaskMemUTF8(title), utf8Message = Marshal.StringToCoTaskMemUTF8(message);
        try { ((delegate* unmanaged[Cdecl]<uint, nint, nint, nint, int>)show)(Error, utf8Title, utf8Message, 0); }
        finally
        {
            Marshal.FreeCoTaskMem(utf8Title);
            Marshal.FreeCoTaskMem(utf8Message);
        }
    }
}
