using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;

namespace Emberwild.Desktop;

/// <summary>
/// Gives the window the game's icon (Art/Icon.png beside the program, the picture the packages use too) in place
/// of the framework's own. A missing or unreadable icon is a warning: the game plays on with the default one.
/// </summary>
internal static unsafe class WindowIcon
{
    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "Art", "Icon.png");

    public static void Apply(nint window)
    {
        PixelImage icon;
        try { icon = PngReader.Load(FilePath); }
        catch (PngFormatException e)
        {
            Log.Warning($"the window keeps the default icon: {e.Message}");
            return;
        }
        if (!SdlLibrary.TryExport("SDL_CreateRGBSurfaceFrom", out var create)
            || !SdlLibrary.TryExport("SDL_SetWindowIcon", out var setIcon)
            || !SdlLibrary.TryExport("SDL_FreeSurface", out var free)) return;
        var createSurface = (delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, uint, uint, uint, nint>)create;
        var setWindowIcon = (delegate* unmanaged[Cdecl]<nint, nint, void>)setIcon;
        var freeSurface = (delegate* unmanaged[Cdecl]<nint, void>)free;
        // The pixels are R, G, B, A bytes in memory order; SDL copies them when the icon is set.
        fixed (void* pixels = icon.Pixels)
        {
            nint surface = createSurface(pixels, icon.Width, icon.Height, 32, icon.Width * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == 0) return;
            setWindowIcon(window, surface);
            freeSurface(surface);
        }
    }
}
