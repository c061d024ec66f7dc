using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>Stand-in images used until the UI art is drawn.</summary>
internal static class UiPlaceholders
{
    public static PixelImage White => Painter.Filled(4, 4, Color.White);
}
