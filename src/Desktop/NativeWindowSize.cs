using System.Runtime.InteropServices;

namespace Emberwild.Desktop;

/// <summary>
/// The size GL really draws into, which SDL does not always know: without a window manager a fullscreen switch
/// is asked for, reported by SDL, and never happens; SDL's offscreen driver keeps the surface it was made with.
/// Asked, in turn, of EGL (the current surface), of the X server (the window's geometry), and of SDL.
/// </summary>
internal static class NativeWindowSize
{
    private const string Sdl = "libSDL2-2.0.so.0", Egl = "libEGL.so.1", X11 = "libX11.so.6";
    private const int EglDraw = 0x3059, EglWidth = 0x3057, EglHeight = 0x3056;
    private const int SysWmX11 = 2;
    private const int SysWmInfoBytes = 128; // SDL_SysWMinfo: version, subsystem, then a union padded to 64 bytes

    [DllImport(Sdl, EntryPoint = "SDL_GL_GetDrawableSize")]
    private static extern void GlGetDrawableSize(IntPtr window, out int width, out int height);

    [DllImport(Sdl, EntryPoint = "SDL_GetVersion")]
    private static extern void GetVersion(IntPtr version);

    [DllImport(Sdl, EntryPoint = "SDL_GetWindowWMInfo")]
    private static extern int GetWindowWmInfo(IntPtr window, IntPtr info);

    [DllImport(Egl, EntryPoint = "eglGetCurrentDisplay")]
    private static extern IntPtr EglGetCurrentDisplay();

    [DllImport(Egl, EntryPoint = "eglGetCurrentSurface")]
    private static extern IntPtr EglGetCurrentSurface(int readDraw);

    [DllImport(Egl, EntryPoint = "eglQuerySurface")]
    private static extern int EglQuerySurface(IntPtr display, IntPtr surface, int attribute, out int value);

    [DllImport(X11, EntryPoint = "XGetGeometry")]
    private static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    private static bool _noEgl, _noX11, _noSdl;

    /// <summary>The drawn-into size in pixels; false when it cannot be read here (then SDL's events are all there is).</summary>
    public static bool TryRead(IntPtr window, out int width, out int height)
    {
        width = height = 0;
        if (!OperatingSystem.IsLinux() || window == IntPtr.Zero) return false;
        return TryEgl(out width, out height) || TryX11(window, out width, out height) || TrySdl(window, out width, out height);
    }

    private static bool TryEgl(out int width, out int height)
    {
        width = height = 0;
        if (_noEgl) return false;
        try
        {
            var display = EglGetCurrentDisplay();
            if (display == IntPtr.Zero) return false; // GL through GLX: no EGL surface
            var surface = EglGetCurrentSurface(EglDraw);
            return surface != IntPtr.Zero && EglQuerySurface(display, surface, EglWidth, out width) != 0
                && EglQuerySurface(display, surface, EglHeight, out height) != 0 && width > 0 && height > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _noEgl = true; return false; }
    }

    private static bool TryX11(IntPtr window, out int width, out int height)
    {
        width = height = 0;
        if (_noX11 || _noSdl) return false;
        var info = Marshal.AllocHGlobal(SysWmInfoBytes);
        try
        {
            for (int i = 0; i < SysWmInfoBytes; i++) Marshal.WriteByte(info, i, 0);
            GetVersion(info); // the first three bytes say which SDL_SysWMinfo layout we expect
            if (GetWindowWmInfo(window, info) == 0 || Marshal.ReadInt32(info, 4) != SysWmX11) return false;
            IntPtr display = Marshal.ReadIntPtr(info, 8), xWindow = Marshal.ReadIntPtr(info, 8 + IntPtr.Size);
            if (XGetGeometry(display, xWindow, out _, out _, out _, out uint w, out uint h, out _, out _) == 0) return false;
            (width, height) = ((int)w, (int)h);
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _noX11 = true; return false; }
        finally { Marshal.FreeHGlobal(info); }
    }

    private static bool TrySdl(IntPtr window, out int width, out int height)
    {
        width = height = 0;
        if (_noSdl) return false;
        try
        {
            GlGetDrawableSize(window, out width, out height);
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _noSdl = true; return false; }
    }
}
