using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The one palette all of the game's art is drawn from. Ramps run light to dark and shift hue
/// (highlights warmer, shadows cooler); each ramp's last shade is its outline.
/// </summary>
public static class Palette
{
    // Grass and leaves.
    public static readonly Color GreenPale = Hex(0xaacc5a);
    public static readonly Color GreenLight = Hex(0x72ae4a);
    public static readonly Color Green = Hex(0x539a42);
    public static readonly Color GreenDark = Hex(0x35753e);
    public static readonly Color GreenDeep = Hex(0x214a3a);

    // Wood, dirt, leather, the UI's dark wood.
    public static readonly Color Tan = Hex(0xe0b87e);
    public static readonly Color BrownLight = Hex(0xb8844e);
    public static readonly Color Brown = Hex(0x8a5a3a);
    public static readonly Color BrownDark = Hex(0x5e3c2e);
    public static readonly Color BrownDeep = Hex(0x3a2428);

    // Stone.
    public static readonly Color StoneLight = Hex(0xc6c8c0);
    public static readonly Color Stone = Hex(0x9296a0);
    public static readonly Color StoneDark = Hex(0x646678);
    public static readonly Color StoneDeep = Hex(0x3e3e54);

    // Water, ice and the snow ghost.
    public static readonly Color WaterFoam = Hex(0xc8eef2);
    public static readonly Color WaterLight = Hex(0x6cc0e0);
    public static readonly Color Water = Hex(0x3e8ccc);
    public static readonly Color WaterDark = Hex(0x2c5c9c);

    // The dark ghost and the night.
    public static readonly Color PurpleLight = Hex(0xa07ac8);
    public static readonly Color Purple = Hex(0x6c4c9c);
    public static readonly Color PurpleDark = Hex(0x443466);
    public static readonly Color PurpleDeep = Hex(0x261c3c);

    // Fire, light and gold.
    public static readonly Color YellowPale = Hex(0xfff4b0);
    public static readonly Color Yellow = Hex(0xffcc48);
    public static readonly Color Orange = Hex(0xf08a30);
    public static readonly Color Ember = Hex(0xc04a28);

    // Cloth, blood and the health bar.
    public static readonly Color RedLight = Hex(0xe85a50);
    public static readonly Color Red = Hex(0xb8333c);
    public static readonly Color RedDark = Hex(0x7a2036);

    // UI paper.
    public static readonly Color ParchmentLight = Hex(0xf6e8c4);
    public static readonly Color Parchment = Hex(0xe4ca98);

    // People.
    public static readonly Color Skin = Hex(0xf0c094);
    public static readonly Color SkinShade = Hex(0xc88a64);

    public static readonly Color White = Hex(0xffffff);
    /// <summary>Near-black for text outlines and the deepest shadows; never pure black.</summary>
    public static readonly Color Ink = Hex(0x1a1422);

    /// <summary>Ambient colour at the darkest of night; full daylight is white.</summary>
    public static readonly Color NightTint = new(0.15f, 0.17f, 0.32f);

    /// <summary>A palette colour at a given opacity (straight alpha; the renderer premultiplies on upload).</summary>
    public static Color Alpha(Color colour, float opacity) =>
        new(colour.R, colour.G, colour.B, (int)MathF.Round(Math.Clamp(opacity, 0, 1) * 255));

    private static Color Hex(uint rgb) => new((int)(rgb >> 16) & 0xFF, (int)(rgb >> 8) & 0xFF, (int)rgb & 0xFF);
}
