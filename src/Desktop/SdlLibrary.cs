using System.Runtime.InteropServices;

namespace Emberwild.Desktop;

/// <summary>
/// SDL, the library under MonoGame's window, for the few calls MonoGame does not offer. MonoGame has loaded it
/// by the time a window exists; this finds the same copy by its file name (the system's, or the one shipped
/// beside the game).
/// </summary>
internal static class SdlLibrary
{
    private static nint _handle;

    /// <summary>The address of an SDL function, or false where SDL or the function is not there.</summary>
    public static bool TryExport(string function, out nint address)
    {
        address = 0;
        if (_handle == 0)
            foreach (var name in Names())
                if (NativeLibrary.TryLoad(name, out _handle)) break;
        return _handle != 0 && NativeLibrary.TryGetExport(_handle, function, out address);
    }

    private static IEnumerable<string> Names()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        yield return file;
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file);
    }
}
