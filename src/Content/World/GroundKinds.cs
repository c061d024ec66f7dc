using Emberwild.Content.Art;
using Emberwild.Engine.Rendering;

namespace Emberwild.Content.World;

/// <summary>The ground kinds a map may use, by the names its legend gives them.</summary>
public static class GroundKinds
{
    public const string Water = "Water", Sand = "Sand", Dirt = "Dirt", Field = "Field", Stone = "Stone",
        Grass = "Grass", Forest = "Forest", Snow = "Snow";

    private static Dictionary<string, GroundKind>? kinds;

    private static Dictionary<string, GroundKind> Make() => new GroundKind[]
    {
        new(Water, 0, [Sprites.Water.Image], Palette.WaterFoam, Blocking: true),
        new(Sand, 1, Tiles("Sand"), Palette.BrownLight, Blocking: false),
        new(Dirt, 2, [Sprites.DirtPath.Image], Palette.Brown, Blocking: false),
        new(Field, 3, Tiles("Field"), Palette.BrownDark, Blocking: false),
        new(Stone, 4, Tiles("StoneGround"), Palette.StoneDeep, Blocking: false),
        new(Grass, 5, Tiles("Grass"), Palette.Green, Blocking: false),
        new(Forest, 6, Tiles("Forest"), Palette.GreenDark, Blocking: false),
        new(Snow, 7, Tiles("Snow"), Palette.StoneLight, Blocking: false),
    }.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Kept by hand beside the table: a name listed only here enters the vocabulary, but Get throws
    /// on it.
    /// </summary>
    public static IReadOnlyCollection<string> Names { get; } = [Water, Sand, Dirt, Field, Stone, Grass, Forest, Snow];

    public static GroundKind Get(string name) => (kinds ??= Make())[name];

    /// <summary>After the sheets were redrawn: the kinds take their tiles again when next asked.</summary>
    public static void Forget() => kinds = null;

    /// <summary>The extra tile grass fields mix in now and then.</summary>
    public static PixelImage GrassFlowers => Sprites.GrassFlowers.Image;

    /// <summary>A kind's tile variants from the ground sheet: NAME0, NAME1 ...</summary>
    private static PixelImage[] Tiles(string name) => [.. SpriteSheets.Shipped.Series(name).Select(s => s.Image)];
}
