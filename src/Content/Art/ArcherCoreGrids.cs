namespace Emberwild.Content.Art;

/// <summary>
/// The archer's upper body without arms (head, torso, the bow and quiver on the back), one grid per
/// view, drawn with <see cref="PlayerGrids.Legend"/>. Arms are painted on per pose so they can move.
/// </summary>
internal static class ArcherCoreGrids
{
    public static readonly string[] Front =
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
        "...orRRRRxRqo...",
        "...orRRRxRRqo...",
        "...obbbyxbbbo...",
        "...oRRRxRRRqo...",
        "...ooqxRRRqqo...",
        "....oooooooo....",
    ];

    public static readonly string[] Back =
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
        "...orRRRRRbWo...",
        "...orRRRRbWRo...",
        "...obbbbbWbbo...",
        "...oRRRbWRRqo...",
        "...ooqbWRRqqo...",
        "....oooooooo....",
    ];

    /// <summary>Facing left; the right-facing view is its mirror image.</summary>
    public static readonly string[] Side =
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
        ".....orRRRRqoxWo",
        ".....obbbbbboxWo",
        ".....oRRRRRqoxWo",
        ".....oRRRRqqo.o.",
        "......oooooo....",
    ];
}
