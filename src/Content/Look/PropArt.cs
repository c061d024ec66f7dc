/*
 * Turns rows of letters into the torch image through a shared letter-to-colour table, on the first
 * read of the property.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>Small props drawn as palette grids: the camp lantern post.</summary>
public static class PropArt
{
    /// <summary>
    /// Case matters: 's' is the light stone and 'S' the dark one. A new letter in a grid needs an
    /// entry here; '.' has none.
    /// </summary>
    private static readonly Dictionary<char, Color> Colours = new()
    {
        ['y'] = Palette.YellowPale, ['Y'] = Palette.Yellow, ['o'] = Palette.Orange, ['e'] = Palette.Ember,
        ['b'] = Palette.BrownLight, ['B'] = Palette.Brown, ['d'] = Palette.BrownDark, ['D'] = Palette.BrownDeep,
        ['s'] = Palette.StoneLight, ['S'] = Palette.StoneDark,
    };

    /// <summary>
    /// Each row must stay 8 letters wide, and the 16 rows run from the top down.
    /// </summary>
    private static readonly Lazy<PixelImage> torch = new(() => PixelArt.Parse(Colours,
        "...yY...",
        "..yYYo..",
        "..YooY..",
        ".oYyyoe.",
        ".eoYoee.",
        "..eooe..",
        "..SssS..",
        "...bB...",
        "...bB...",
        "...bB...",
        "...bd...",
        "...bd...",
        "...Bd...",
        "...Bd...",
        "..dBdD..",
        "..DDDD.."));

    /// <summary>8×16 torch on a wooden post, flame at the top.</summary>
    public static PixelImage Torch => torch.Value;
}
