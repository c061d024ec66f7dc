using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Art of the things the player opens, crafts with and talks to: the chest shut and open, the druid, the
/// world buttons that float over them (a speech bubble, a key sign) and the crafting button's hammer.
/// </summary>
public static class TradeArt
{
    private static readonly Dictionary<char, Color> Legend = new()
    {
        ['D'] = Palette.BrownDeep, ['t'] = Palette.Tan, ['b'] = Palette.BrownLight, ['B'] = Palette.Brown,
        ['d'] = Palette.BrownDark, ['s'] = Palette.StoneLight, ['S'] = Palette.Stone, ['k'] = Palette.StoneDark,
        ['K'] = Palette.StoneDeep, ['y'] = Palette.YellowPale, ['Y'] = Palette.Yellow, ['o'] = Palette.Orange,
        ['e'] = Palette.Ember, ['Q'] = Palette.Ink, ['O'] = Palette.GreenDeep, ['g'] = Palette.GreenLight,
        ['G'] = Palette.Green, ['h'] = Palette.GreenDark, ['p'] = Palette.GreenPale, ['f'] = Palette.Skin,
        ['F'] = Palette.SkinShade, ['w'] = Palette.White, ['W'] = Palette.StoneLight, ['P'] = Palette.Parchment,
        ['L'] = Palette.ParchmentLight,
    };

    private static readonly Lazy<PixelImage> chestClosed = new(() => PixelArt.Parse(Legend,
        "................",
        "................",
        "..DDDDDDDDDDDD..",
        ".DttttttttttttD.",
        ".DbbbbbbbbbbbBD.",
        ".DkSSSSSSSSSSkD.",
        ".DBBBBBYYBBBBdD.",
        ".DdddddYydddddD.",
        ".DbbbbbYYbbbbBD.",
        ".DBBBBBooBBBBdD.",
        ".DBBBBBBBBBBBdD.",
        ".DkSSSSSSSSSSkD.",
        ".DBBBBBBBBBBddD.",
        ".DddddddddddddD.",
        "..DDDDDDDDDDDD..",
        "................"));

    private static readonly Lazy<PixelImage> chestOpen = new(() => PixelArt.Parse(Legend,
        "..DDDDDDDDDDDD..",
        ".DdBBBBBBBBBBdD.",
        ".DdBbbbbbbbbBdD.",
        ".DkSSSSSSSSSSkD.",
        ".DDDDDDDDDDDDDD.",
        ".DQQyYQQQYyQQQD.",
        ".DQYYoQQYYYoQQD.",
        ".DbbbbbbbbbbbBD.",
        ".DdddddYYdddddD.",
        ".DBBBBBooBBBBdD.",
        ".DBBBBBBBBBBBdD.",
        ".DkSSSSSSSSSSkD.",
        ".DBBBBBBBBBBddD.",
        ".DddddddddddddD.",
        "..DDDDDDDDDDDD..",
        "................"));

    private static readonly Lazy<PixelImage> druid = new(() => PixelArt.Parse(Legend,
        "............ooo.",
        "......OOO..oYyo.",
        ".....OgGGO.oYYo.",
        "....OgGGGhO.oo..",
        "...OgGGGGGhO.d..",
        "...OgGffffhO.d..",
        "...OGfQfQfFO.d..",
        "...OGffffFhO.d..",
        "...OhwwwwwhO.d..",
        "..OgGwWwWwGhOd..",
        "..OgGGwwwGGhfd..",
        ".OgGGGGwGGGhfd..",
        ".OgGGGGGGGGhOd..",
        ".OGGGGGGGGGhOd..",
        ".OGGGbBbGGGhOd..",
        ".OGGGGGGGGhhOd..",
        ".OGGGGGGGGhhOd..",
        ".OGGGGGGGGhhOd..",
        ".OhGGGGGGGhhOd..",
        ".OhhGGGGGhhhOd..",
        ".OhhhhhhhhhhOd..",
        "..OOddOOddOO.d..",
        "....DD..DD...D..",
        "................"));

    private static readonly Lazy<PixelImage> talkBubble = new(() => PixelArt.Parse(Legend,
        "..DDDDDDDDDD..",
        ".DLLLLLLLLLLD.",
        "DLLLLLLLLLLLPD",
        "DLLdLLdLLdLLPD",
        "DLLLLLLLLLLLPD",
        ".DPPPPPPPPPPD.",
        "..DDDPPDDDDD..",
        "....DPD.......",
        "....DD........"));

    private static readonly Lazy<PixelImage> keySign = new(() => PixelArt.Parse(Legend,
        "..DDDDDDDDDD..",
        ".DLLLLLLLLLLD.",
        "DLLLooLLLLLLPD",
        "DLLoYyoooooLPD",
        "DLLoYYoYoYoLPD",
        "DLLLooLLLLLLPD",
        ".DPPPPPPPPPPD.",
        "..DDDDPPDDDD..",
        "......DD......"));

    private static readonly Lazy<PixelImage> hammer = new(() => PixelArt.Parse(Legend,
        "................",
        "....KKKKKK......",
        "...KsssSSkK.....",
        "..KsSSSSSSkK....",
        "..KSSSSSSSkkK...",
        "...KkkkkkkK.K...",
        "....KKDtDKK.....",
        "......DbBD......",
        ".....DbBD.......",
        "....DbBD........",
        "...DbBD.........",
        "..DbBD..........",
        ".DbBD...........",
        "DbBD............",
        "DDD.............",
        "................"));

    /// <summary>16×16 chest, shut: plank box, iron bands, a gold lock.</summary>
    public static PixelImage ChestClosed => chestClosed.Value;
    /// <summary>16×16 chest with its lid up and gold glinting inside.</summary>
    public static PixelImage ChestOpen => chestOpen.Value;
    /// <summary>16×24 druid in a green hooded robe with a white beard and a staff.</summary>
    public static PixelImage Druid => druid.Value;
    /// <summary>14×9 speech bubble: the druid's talk button.</summary>
    public static PixelImage TalkBubble => talkBubble.Value;
    /// <summary>14×9 sign with a key: the chest's open button.</summary>
    public static PixelImage KeySign => keySign.Value;
    /// <summary>16×16 hammer: the crafting button's icon.</summary>
    public static PixelImage Hammer => hammer.Value;
}
