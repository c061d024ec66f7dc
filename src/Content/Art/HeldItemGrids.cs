using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Fill-only grids of the things the archer holds, each pointing up (the business end at the top), so
/// one drawing serves every angle of a swing; outlines are added after turning. 'x' marks bow string,
/// which stays one pixel thin and gets no outline.
/// </summary>
internal static class HeldItemGrids
{
    public static readonly Dictionary<char, Color> Legend = new()
    {
        ['f'] = Palette.White, ['F'] = Palette.StoneLight, ['S'] = Palette.Stone, ['D'] = Palette.StoneDark,
        ['t'] = Palette.Tan, ['j'] = Palette.BrownLight, ['k'] = Palette.Brown, ['K'] = Palette.BrownDark,
        ['y'] = Palette.Yellow, ['Y'] = Palette.Orange,
        ['r'] = Palette.RedLight, ['R'] = Palette.Red,
        ['x'] = Palette.ParchmentLight,
    };

    /// <summary>A bearded hatchet head on the left of a short haft; held low on the haft.</summary>
    public static readonly string[] Axe =
    [
        "..SFj",
        ".FfSk",
        "fFFSk",
        "fFS.k",
        ".S..k",
        "....k",
        "....k",
        "....K",
        "....K",
    ];
    public static readonly Point AxeGrip = new(4, 7);

    /// <summary>A curved stone pick across the top of the shaft.</summary>
    public static readonly string[] Pickaxe =
    [
        "..SfS..",
        ".FFjSS.",
        "F..k..D",
        "...k...",
        "...k...",
        "...k...",
        "...K...",
        "...K...",
    ];
    public static readonly Point PickaxeGrip = new(3, 6);

    /// <summary>A straight blade with a brass guard and pommel.</summary>
    public static readonly string[] Sword =
    [
        ".f.",
        ".f.",
        ".fF",
        ".fF",
        ".fF",
        ".fF",
        "yYY",
        ".k.",
        ".y.",
    ];
    public static readonly Point SwordGrip = new(1, 7);

    /// <summary>The building hammer: a stone head on a short handle.</summary>
    public static readonly string[] Hammer =
    [
        "FfFS",
        "SSDD",
        ".k..",
        ".k..",
        ".k..",
        ".K..",
    ];
    public static readonly Point HammerGrip = new(1, 4);

    /// <summary>The bow at rest, aiming up: the limbs arc up, the string runs straight between the tips.</summary>
    public static readonly string[] Bow =
    [
        "...tjRjt...",
        ".jj.....jj.",
        "j.........j",
        "xxxxxxxxxxx",
    ];
    public static readonly Point BowGrip = new(5, 0);

    /// <summary>The bow drawn: the limbs bent back, an arrow nocked and the string pulled to a point.</summary>
    public static readonly string[] BowDrawn =
    [
        ".....F.....",
        "...tjRjt...",
        "..j..k..j..",
        ".j...k...j.",
        ".x...k...x.",
        "..x..k..x..",
        "...x.k.x...",
        "....xKx....",
        ".....x.....",
    ];
    public static readonly Point BowDrawnGrip = new(5, 1);

    /// <summary>The crate carried to a building spot (it does not turn).</summary>
    public static readonly string[] Crate =
    [
        "tjjjjk",
        "jKjjKk",
        "jjKKjk",
        "jKjjKk",
        "kkkkkK",
    ];
    public static readonly Point CrateGrip = new(0, 2);
}
