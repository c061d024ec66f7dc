using Emberwild.Content.Art;
using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Items;

/// <summary>
/// The item pictures by the sprite names the game registers them under: an item's slot icon under its art name,
/// the picture it lies on the map as under that name with "Map" after it. The one place that knows which
/// picture names exist, for items.txt's check and the builders' look-up.
/// </summary>
public static class ItemPictures
{
    private const string MapSuffix = "Map";

    public static bool Has(string spriteName) =>
        ItemArt.Names.Contains(spriteName) || (IsMapName(spriteName) && ItemArt.Names.Contains(ArtName(spriteName)));

    /// <summary>The sprite of a name <see cref="Has"/> knows.</summary>
    public static Sprite Get(string spriteName) =>
        ItemArt.Names.Contains(spriteName) ? ItemSprites.Icon(spriteName) : ItemSprites.MapForm(ArtName(spriteName));

    private static bool IsMapName(string name) => name.EndsWith(MapSuffix, StringComparison.Ordinal);

    private static string ArtName(string mapName) => mapName[..^MapSuffix.Length];
}
