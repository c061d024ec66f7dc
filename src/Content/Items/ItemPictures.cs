using Emberwild.Content.Art;
using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Items;

/// <summary>
/// The item pictures by their sprite names in the sheets (an item's slot icon under its art name in the icons
/// sheet, the picture it lies on the map as under that name with "Map" after it in the items sheet), for
/// items.txt's check and the builders' look-up.
/// </summary>
public static class ItemPictures
{
    public static bool Has(string spriteName) => SpriteSheets.Shipped.Has(spriteName);

    /// <summary>The sprite of a name <see cref="Has"/> knows.</summary>
    public static Sprite Get(string spriteName) => SpriteSheets.Shipped.Get(spriteName);
}
