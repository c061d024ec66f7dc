using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Art;

/// <summary>
/// The items' sprites from the icons and items sheets: icons for slots (named as the item), map forms and built
/// objects pivoted at their foot (so they sort by where they stand), and the interface marks.
/// </summary>
public static class ItemSprites
{
    /// <summary>The sheet of item icons, one per item in inventory order.</summary>
    public const string IconSheet = "icons";

    private static SpriteBook Book => SpriteSheets.Shipped;

    /// <summary>Every item that has an icon, in inventory order.</summary>
    public static IReadOnlyList<string> Names => Book.NamesIn(IconSheet);

    /// <summary>The slot icon of an item (16×16, centre pivot).</summary>
    public static Sprite Icon(string itemName) => Book.Get(itemName);

    public static Sprite CampfireBase => Book.Get("CampfireBase");
    public static IReadOnlyList<Sprite> CampfireFlames => Book.Series("CampfireFlame");
    public static Sprite TorchPost => Book.Get("TorchPost");
    public static IReadOnlyList<Sprite> TorchFlames => Book.Series("TorchFlame");
    public static Sprite EquipMarker => Book.Get("EquipMarker");
    public static Sprite EatMarker => Book.Get("EatMarker");
    public static Sprite BuildMarker => Book.Get("BuildMarker");
    public static Sprite Backpack => Book.Get("Backpack");
    public static Sprite EatButton => Book.Get("EatButton");
    /// <summary>Green fill of a tool's wear bar (lit top row).</summary>
    public static Sprite WearFill => Book.Get("WearFill");
    /// <summary>A fully transparent 16×16 picture: the shoot joystick's icon with nothing equipped.</summary>
    public static Sprite Blank => Book.Get("Blank");
    /// <summary>The inventory slot frame, a nine-slice with <see cref="SlotBorder"/>.</summary>
    public static Sprite Slot => Book.Get("Slot");
    public static int SlotBorder => Book.Border("Slot");
    /// <summary>One world unit of translucent white with a rim, tinted green or red by the spot test.</summary>
    public static Sprite PlacementSquare => Book.Get("PlacementSquare");
}
