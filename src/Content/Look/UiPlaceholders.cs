using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>Stand-in images used until the UI art is drawn.</summary>
internal static class UiPlaceholders
{
    public static PixelImage White => Filled(4, 4, Color.White);

    private static PixelImage Filled(int w, int h, Color c)
    {
        var img = new PixelImage(w, h);
        Array.Fill(img.Pixels, c);
        return img;
    }
}
