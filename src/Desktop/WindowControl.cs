using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using XnaGame = Microsoft.Xna.Framework.Game;

namespace Emberwild.Desktop;

/// <summary>
/// The window's size rules: resizable down to one canvas (320×180), and F11 / Alt+Enter switching to a
/// borderless desktop-size fullscreen and back to the last windowed size. The back buffer always matches
/// the client area, so the renderer can keep the picture whole-number scaled and centred.
/// </summary>
internal sealed class WindowControl
{
    public const int MinWidth = 320, MinHeight = 180;
    private readonly XnaGame _game;
    private readonly GraphicsDeviceManager _graphics;
    private Point _windowedSize;
    private bool _applying;

    public WindowControl(XnaGame game, GraphicsDeviceManager graphics, int width, int height)
    {
        _game = game;
        _graphics = graphics;
        _windowedSize = new Point(width, height);
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.HardwareModeSwitch = false; // borderless: no display mode change, quick to toggle
        game.Window.AllowUserResizing = true;
    }

    /// <summary>Called once the window exists.</summary>
    public void Attach()
    {
        SetMinimumSize(_game.Window.Handle);
        _game.Window.ClientSizeChanged += OnClientSizeChanged;
    }

    public bool IsFullscreen => _graphics.IsFullScreen;

    public void ToggleFullscreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            Apply(_windowedSize.X, _windowedSize.Y);
        }
        else
        {
            _windowedSize = CurrentSize();
            var display = _graphics.GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            Apply(display.Width, display.Height);
        }
    }

    private Point CurrentSize()
    {
        var pp = _graphics.GraphicsDevice.PresentationParameters;
        return new Point(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applying) return;
        var client = _game.Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return; // minimised
        Apply(Math.Max(MinWidth, client.Width), Math.Max(MinHeight, client.Height));
    }

    private void Apply(int width, int height)
    {
        _applying = true;
        try
        {
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
        }
        finally { _applying = false; }
    }

    // MonoGame has no minimum-size setting; the window is an SDL window and MonoGame has loaded SDL already.
    /// <summary>SDL_SetWindowMinimumSize(window, w, h).</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetWindowMinimumSize(IntPtr window, int width, int height);

    private static void SetMinimumSize(IntPtr window)
    {
        foreach (var name in SdlNames())
        {
            if (!NativeLibrary.TryLoad(name, out var sdl)) continue;
            if (NativeLibrary.TryGetExport(sdl, "SDL_SetWindowMinimumSize", out var fn))
                Marshal.GetDelegateForFunctionPointer<SetWindowMinimumSize>(fn)(window, MinWidth, MinHeight);
            return;
        }
        // Without SDL's limit the resize handler still keeps the back buffer at least one canvas large.
    }

    private static IEnumerable<string> SdlNames()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        yield return file;
        yield return Path.Combine(AppContext.BaseDirectory, file);
        yield return Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file);
    }
}
