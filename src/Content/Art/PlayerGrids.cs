/*
 * Pairs one colour legend with character grids in which each character stands for one pixel. The
 * body is cut at the waist, 16 torso rows above 8 leg rows, so a torso can stay as it is while the
 * legs change pose. Within a view the leg grids share the same top row, so swapping poses leaves
 * the hips in place. Light comes from the image's left in each torso: 'r' runs down the left side
 * of the tunic and 'q' down the right.
 */
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The archer's pixel grids: upper body parts are 16 rows from the top, leg parts 8 rows ending
/// at the bottom of the 16×24 frame. Red tunic, blue trousers, brown hair and boots.
/// </summary>
internal static class PlayerGrids
{
    /// <summary>
    /// Several keys give the same colour ('h', 'W' and 'k' are all Brown), so hair, gear and boots
    /// can be recoloured apart. '.' has no entry, as it marks an empty pixel. '_' is translucent,
    /// letting the ground show through the shadow.
    /// </summary>
    public static readonly Dictionary<char, Color> Legend = new()
    {
        ['o'] = Palette.BrownDeep,
        ['j'] = Palette.BrownLight, ['h'] = Palette.Brown, ['H'] = Palette.BrownDark,
        ['s'] = Palette.Skin, ['S'] = Palette.SkinShade, ['e'] = Palette.Ink,
        ['r'] = Palette.RedLight, ['R'] = Palette.Red, ['q'] = Palette.RedDark,
        ['x'] = Palette.ParchmentLight, ['y'] = Palette.Yellow, ['b'] = Palette.BrownDark,
        ['w'] = Palette.BrownLight, ['W'] = Palette.Brown,
        ['f'] = Palette.White, ['F'] = Palette.StoneLight,
        ['p'] = Palette.WaterDark, ['P'] = Palette.PurpleDark,
        ['k'] = Palette.Brown, ['K'] = Palette.BrownDark,
        ['_'] = Palette.Alpha(Palette.GreenDeep, 0.45f),
    };

    /// <summary>
    /// The 'x' strap steps one column left per row, from column 10 in row 9 to column 6 in row 14,
    /// but holds column 8 at the belt to clear the buckle 'y' in column 7.
    /// </summary>
    public static readonly string[] TorsoDown =
    [
        "................",
        ".....oooooo.....",
        "....ojjhhhho.o..",
        "...ojjhhhhhHowo.",
        "...ojhhhhhhHowo.",
        "...ohssssssHowo.",
        "...osseSSesSowo.",
        "...ossssssSSoWo.",
        "....ossssSSo.o..",
        "...oorrRRRxqoo..",
        ".orrrRRRRxRqqqo.",
        ".orRrRRRxRRqRqo.",
        ".orRbbbyxbbbRqo.",
        ".ossRRRxRRRqSSo.",
        ".oSooqxRRRqqoSo.",
        "..o.ooooooooo...",
    ];

    /// <summary>
    /// The 'w' stripe moves from column 13 to column 2, its mirror place, because the same shoulder
    /// is seen from behind. 'b' colours both belt and diagonal band, so changing it alters both.
    /// </summary>
    public static readonly string[] TorsoUp =
    [
        "................",
        ".....oooooo.....",
        "..o.ojjhhhho....",
        ".owojjhhhhhHo...",
        ".owojhhhhhhHo...",
        ".owohhhhhhhHo.o.",
        ".owohhhhhhHHoofo",
        ".owohhhhhhHHofFo",
        ".owooHHHHHHobbo.",
        "...oorrRRRRbWo..",
        ".orrrRRRRRbWqqo.",
        ".orRrRRRRbWRqqo.",
        ".orRbbbbbWbbRqo.",
        ".ossRRRbWRRqSSo.",
        ".oSooqbWRRqqoSo.",
        "..o.ooooooooo...",
    ];

    /// <summary>
    /// Here 'x' is the upright line in column 13, not a strap, yet it shares its colour with the
    /// strap in TorsoDown.
    /// </summary>
    public static readonly string[] TorsoLeft =
    [
        "................",
        "......ooooo.....",
        ".....ojjhhhoo.o.",
        "....ojjhhhhhHowo",
        "....ojhhhhhhHowo",
        "...ohssssShhHowo",
        "..ossessShhHHowo",
        "...ossssSHHHoxWo",
        "....oosSSooo.xWo",
        ".....orRRRRqoxWo",
        ".....orrRRRqoxWo",
        ".....orRqRRqoxWo",
        ".....obbqbbboxWo",
        ".....oRsSRRqoxWo",
        ".....oRRRRqqo.o.",
        "......oooooo....",
    ];

    public static readonly string[] LegsFrontStand =
    [
        "....oppppPPo....",
        "...opppooPPPo...",
        "...opppooPPPo...",
        "...okkkookkKo...",
        "...okkKookKKo...",
        "...okkKookKKo...",
        "...oooo..oooo...",
        "..____________..",
    ];

    /// <summary>
    /// Only the left-hand boot lifts: its top and sole each sit one row higher than in
    /// LegsFrontStand, while the other foot and the shadow stay put.
    /// </summary>
    public static readonly string[] LegsFrontStep =
    [
        "....oppppPPo....",
        "...opppooPPPo...",
        "...okkkooPPPo...",
        "...okkKookkKo...",
        "...okkKookKKo...",
        "...ooooookKKo...",
        "........oooo....",
        "..____________..",
    ];

    // Seen from behind, trousers and boots look the same as from the front.
    public static readonly string[] LegsBackStand = LegsFrontStand;

    /// <summary>
    /// Same array as the front step, so an edit there shows here too. Static fields initialise in
    /// textual order, so this must stay below LegsFrontStep or it would be null.
    /// </summary>
    public static readonly string[] LegsBackStep = LegsFrontStep;

    public static readonly string[] LegsSideStand =
    [
        ".....opppPPo....",
        ".....oppPPPo....",
        ".....oppPPPo....",
        ".....okkkKKo....",
        ".....okkKKKo....",
        "....okkkKKKo....",
        "....ooooooo.....",
        "...__________...",
    ];

    /// <summary>
    /// The legs part from the second row on, and the shadow widens from 10 to 12 pixels to reach
    /// under both feet.
    /// </summary>
    public static readonly string[] LegsSideStepA =
    [
        ".....opppPPo....",
        "....oppoPPPPo...",
        "...oppo.oPPPo...",
        "..okkko..oKKo...",
        "..okkKo..oKKKo..",
        ".okkKKo..oKKKo..",
        ".ooooo...ooooo..",
        "..____________..",
    ];

    /// <summary>
    /// The feet trail to the left, so the shadow keeps its 10 pixels but starts at column 2 instead
    /// of 3.
    /// </summary>
    public static readonly string[] LegsSideStepB =
    [
        ".....opppPPo....",
        ".....oppPPPo....",
        "....opppPPPo....",
        "....okkkKKo.....",
        "....okkKKo......",
        "...okkkKKo......",
        "...oooooo.......",
        "..__________....",
    ];
}
