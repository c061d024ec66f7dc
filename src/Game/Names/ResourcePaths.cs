namespace Emberwild.Game.Names;

/// <summary>
/// Every resource path the game's code asks for, declared once. Item paths are built from the item's name;
/// fixed paths are listed in <see cref="Fixed"/> so a content test can load each one.
/// </summary>
public static class ResourcePaths
{
    public const string MapFormPrefix = "Prefabs/";
    public const string PlaceablePrefix = "Prefabs/Placeables/";
    public const string ItemPrefix = "Items/";

    public const string PopUpMessageText = "Prefabs/PopUpMessageText";
    public const string MoneyPopUpText = "Prefabs/MoneyPopUpTextPrefab";
    public const string NoWeaponController = "Archer/Top/NoWeapon/TopPlayerAnimatorNoWeapon";
    public const string BuildingController = "Archer/Top/Building/TopPlayerAnimatorBuilding";
    public const string BasicMagicBall = "Prefabs/BasicMagicBall";
    public const string BasicSnowBall = "Prefabs/BasicSnowBall";
    /// <summary>The gold coin a dead ghost drops (the map form of the "Money" item).</summary>
    public const string Money = "Prefabs/Money";

    /// <summary>The fixed paths; add each new one here as well as above.</summary>
    public static readonly string[] Fixed =
    {
        PopUpMessageText, MoneyPopUpText, NoWeaponController, BuildingController,
        BasicMagicBall, BasicSnowBall, Money,
    };

    /// <summary>Where an item lies on the map (and where drops and loot come from).</summary>
    public static string MapForm(string itemName) => MapFormPrefix + itemName;

    /// <summary>The object a buildable item turns into when placed.</summary>
    public static string Placeable(string itemName) => PlaceablePrefix + itemName;

    /// <summary>The item object that sits in a slot.</summary>
    public static string Item(string itemName) => ItemPrefix + itemName;

    /// <summary>The upper body's animation controller while this item is equipped.</summary>
    public static string TopController(string itemName) => "Archer/Top/" + itemName + "/TopPlayerAnimator" + itemName;
}
