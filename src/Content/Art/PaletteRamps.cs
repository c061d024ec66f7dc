using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The palette's shade ramps, light to dark, each ending in the outline shade; lets painting code
/// step a colour lighter or darker without knowing its material.
/// </summary>
internal static class PaletteRamps
{
    private static readonly (string Name, Color Colour)[][] Ramps =
    [
        [("GreenPale", Palette.GreenPale), ("GreenLight", Palette.GreenLight), ("Green", Palette.Green),
            ("GreenDark", Palette.GreenDark), ("GreenDeep", Palette.GreenDeep)],
        [("Tan", Palette.Tan), ("BrownLight", Palette.BrownLight), ("Brown", Palette.Brown),
            ("BrownDark", Palette.BrownDark), ("BrownDeep", Palette.BrownDeep)],
        [("StoneLight", Palette.StoneLight), ("Stone", Palette.Stone), ("StoneDark", Palette.StoneDark),
            ("StoneDeep", Palette.StoneDeep)],
        [("WaterFoam", Palette.WaterFoam), ("WaterLight", Palette.WaterLight), ("Water", Palette.Water),
            ("WaterDark", Palette.WaterDark), ("PurpleDark", Palette.PurpleDark)],
        [("PurpleLight", Palette.PurpleLight), ("Purple", Palette.Purple), ("PurpleDark", Palette.PurpleDark),
            ("PurpleDeep", Palette.PurpleDeep)],
        [("YellowPale", Palette.YellowPale), ("Yellow", Palette.Yellow), ("Orange", Palette.Orange),
            ("Ember", Palette.Ember), ("RedDark", Palette.RedDark)],
        [("RedLight", Palette.RedLight), ("Red", Palette.Red), ("RedDark", Palette.RedDark),
            ("PurpleDeep", Palette.PurpleDeep)],
        [("ParchmentLight", Palette.ParchmentLight), ("Parchment", Palette.Parchment), ("Tan", Palette.Tan),
            ("BrownLight", Palette.BrownLight)],
        [("Skin", Palette.Skin), ("SkinShade", Palette.SkinShade), ("Brown", Palette.Brown),
            ("BrownDeep", Palette.BrownDeep)],
        [("White", Palette.White), ("Ink", Palette.Ink)],
        [("NightTint", Palette.NightTint)],
    ];

    /// <summary>Each colour once, by its first appearance in the ramps.</summary>
    public static IReadOnlyList<(string Name, Color Colour)> Named { get; } =
        Ramps.SelectMany(r => r).DistinctBy(n => n.Name).ToArray();

    public static Color Darker(Color colour) => Step(colour, +1);

    public static Color Lighter(Color colour) => Step(colour, -1);

    public static Color OutlineOf(Color colour)
    {
        var home = Home(colour, out _);
        return home is null ? colour : home[^1].Colour;
    }

    private static Color Step(Color colour, int direction)
    {
        var home = Home(colour, out int at);
        return home is null ? colour : home[Math.Clamp(at + direction, 0, home.Length - 1)].Colour;
    }

    // A colour's home ramp is the first one where it is not a borrowed outline (the last entry),
    // so that stepping darker from a ramp's outline moves on along the colour's own ramp.
    private static (string Name, Color Colour)[]? Home(Color colour, out int at)
    {
        (string Name, Color Colour)[]? home = null;
        at = -1;
        foreach (var ramp in Ramps)
        {
            int i = Array.FindIndex(ramp, n => n.Colour == colour);
            if (i < 0 || (home is not null && i == ramp.Length - 1))
                continue;
            home = ramp;
            at = i;
            if (i < ramp.Length - 1)
                break;
        }
        return home;
    }
}
