/*
 * Turns two character grids into rock images through a shared legend. Each grid is parsed on the
 * first read of its property, and later reads return that same image, so drawing into it would
 * change it for every user.
 */
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The two rocks, typed as grids: faceted boulders lit from the top left with a stone ramp and an
/// outline one shade darker than their darkest face.
/// </summary>
internal static class RockArt
{
    /// <summary>
    /// 'w', 'm' and 'd' are the lit, middle and shaded faces. 's' is half transparent, so the
    /// ground shows through the shadow.
    /// </summary>
    private static readonly Dictionary<char, Color> Legend = new()
    {
        ['w'] = Palette.StoneLight,
        ['m'] = Palette.Stone,
        ['d'] = Palette.StoneDark,
        ['o'] = Palette.StoneDeep,
        ['g'] = Palette.GreenDark,
        ['G'] = Palette.Green,
        ['s'] = Palette.Alpha(Palette.GreenDeep, 0.5f),
    };

    /// <summary>
    /// Row 7 shows the shading from left to right: five 'w', four 'm', one 'd'. The four empty rows
    /// on top keep the rock at the image's foot.
    /// </summary>
    private static readonly Lazy<PixelImage> small = new(() => PixelArt.Parse(Legend,
        "................",
        "................",
        "................",
        "................",
        "......oooo......",
        "....oowwwmoo....",
        "...owwwwwmmmo...",
        "..owwwwwmmmmdo..",
        "..owwwmmmmmmddo.",
        ".owwmmmmmmmdddo.",
        ".owmmmmmmmdmddo.",
        ".ommmmmmmddmddo.",
        ".odmmmmmdddddo..",
        "..oddddddddddo..",
        "..sooooooooooss.",
        "....ssssssss...."));

    /// <summary>
    /// At 24 pixels wide, this holds a second, lower boulder on the right with its own lit face.
    /// Below row 7 no outline parts the two; the seam is where 'd' meets 'w' or 'm'.
    /// </summary>
    private static readonly Lazy<PixelImage> large = new(() => PixelArt.Parse(Legend,
        "........................",
        "........................",
        "........................",
        ".........oooooo.........",
        ".......oowwwwwmoo.......",
        "......owwwwwwmmmmo......",
        ".....owwwwwwmmmmmdoooo..",
        "....owwwwwmmmmmmdowwmoo.",
        "...owwwwmmmmmmmddwwmmmdo",
        "..owwwmmmmmmmmdddwmmmmdo",
        "..owmmmmmmmmmdddmmmmmddo",
        ".owmmmmmmmmmdddmmmmmdddo",
        ".odmmmmmmmdddddmmmmddddo",
        ".oddmmmmdddddoddddddddo.",
        "..ooddddddddoooooooooos.",
        "...sooooooooossssssss..."));

    public static PixelImage Small => small.Value;
    public static PixelImage Large => large.Value;
}
