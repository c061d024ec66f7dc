using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Emberwild.Desktop;

/// <summary>
/// On Linux the sound library (OpenAL) opens ALSA, whose default error handler prints its own lines to stderr
/// ("ALSA lib conf.c ...: cannot find card '0'") on a machine without a sound card, before the game's own
/// one-line warning. ALSA lets a program set its error handler; the game sets one that drops them, once, before
/// any sound is opened. ALSA is loaded once per process, so the handler holds for OpenAL's copy too.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>True when ALSA was there and now drops its error lines; false where there is no ALSA.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)) return false;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return false;
        // The handler is declared variadic; one that takes only the fixed arguments and ignores them is safe to call
        // on the 64-bit Linux calling conventions, where the extra arguments sit in registers or on the caller's stack.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        return set(&Ignore) == 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
