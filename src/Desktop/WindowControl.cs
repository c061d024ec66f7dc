using System.Runtime.InteropServices;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using XnaGame = Microsoft.Xna.Framework.Game;

namespace Emberwild.Desktop;

/// <summary>
/// The window's size rules: resizable down to one canvas (320×180), and F11 / Alt+Enter switching to a
/// borderless desktop-size fullscreen and back to the last windowed size. The back buffer always matches
/// the size the window really has, so the renderer can keep the picture whole-number scaled and centred and
/// the screenshot holds the whole frame: from the first frame on (MonoGame makes the window 800×480 and then
/// grows it; SDL's offscreen driver keeps drawing at 800×480), and after a fullscreen switch that the desktop
/// does not carry out (no window manager), which falls back to the window as it really is.
/// </summary>
internal sealed class WindowControl
{
    public const int MinWidth = 320, MinHeight = 180;
    /// <summary>How long a window manager gets to carry out a fullscreen switch.</summary>
    private const int FullscreenGraceFrames = 60;
    private readonly XnaGame _game;
    private readonly GraphicsDeviceManager _graphics;
    private Point _windowedSize;
    private bool _applying;
    private int _fullscreenGrace;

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

    /// <summary>
    /// Called once the device exists, before the first frame. One blank frame is shown first: a software GL
    /// takes a window's new size only at its next present, so without it the first frame is cut to 800×480.
    /// Then the back buffer takes the size GL really draws into, where that differs from what was asked.
    /// </summary>
    public void SettleSize()
    {
        var device = _graphics.GraphicsDevice;
        device.Clear(Color.Black);
        device.Present();
        if (!NativeWindowSize.TryRead(_game.Window.Handle, out int w, out int h)) return;
        var size = CurrentSize();
        if (w == size.X && h == size.Y) return;
        Log.Debug($"the window draws at {w}×{h}, not the {size.X}×{size.Y} asked for; drawing at {w}×{h}");
        Apply(w, h);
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
            _fullscreenGrace = FullscreenGraceFrames;
        }
    }

    /// <summary>
    /// Called every frame; does work only just after a switch to fullscreen. If the window has not taken the
    /// screen by the end of the grace time, nothing will make it: the game goes back to a window of the size
    /// the window really has, so drawing and window agree again. True on the frame it gave up.
    /// </summary>
    public bool Update()
    {
        if (_fullscreenGrace <= 0) return false;
        if (!NativeWindowSize.TryRead(_game.Window.Handle, out int w, out int h)) { _fullscreenGrace = 0; return false; }
        var size = CurrentSize();
        if (w == size.X && h == size.Y) { _fullscreenGrace = 0; return false; }
        if (--_fullscreenGrace > 0) return false;
        Log.Warning($"The window did not go fullscreen (no window manager?); staying in a {w}×{h} window");
        _graphics.IsFullScreen = false;
        Apply(Math.Max(MinWidth, w), Math.Max(MinHeight, h));
        return true;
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
        // Without SDL's limit the resize handler still keeps the back buffer at least one canvas large.
        if (SdlLibrary.TryExport("SDL_SetWindowMinimumSize", out var fn))
            Marshal.GetDelegateForFunctionPointer<SetWindowMinimumSize>(fn)(window, MinWidth, MinHeight);
    }
}
