/*
 * Supplies made-up game content, so that inventory code can load items, map objects and
 * controllers by path as it would in play. Register must run before anything loads those paths; it
 * ties each path to a factory or to a finished controller. The private builders then assemble each
 * object from components. Kinds is the shared table behind it all: the paths, the fixture's Give
 * and the ledger's tool test all look items up by its names.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Building;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>
/// The resources an inventory scene reads, registered as content does: item templates ("Items/" + name),
/// their map forms ("Prefabs/" + name, the pick-up as first child), a gold coin, a built campfire and torch,
/// the upper-body controllers and the placement rectangle.
/// </summary>
internal static class ItemTemplates
{
    /// <summary>
    /// Serves as both the maximum and the starting value of a tool, and the ledger begins its own
    /// count from the same number.
    /// </summary>
    public const int ToolWear = 10;
    public const float PickUpRadius = 0.3f;

    /// <summary>An item the test scenes know: its name, type and whether it stacks.</summary>
    public sealed record Kind(string Name, ItemType Type, bool Stackable);

    /// <summary>
    /// Names must be unique, because lookups stop at the first match. The name also becomes part of
    /// the resource path, space included, as in "Items/Health Potion".
    /// </summary>
    public static readonly Kind[] Kinds =
    {
        new("WoodLog", ItemType.material, true),
        new("Stone", ItemType.material, true),
        new("Flax", ItemType.material, true),
        new("Grain", ItemType.material, true),
        new("Berry", ItemType.food, true),
        new("Bread", ItemType.food, true),
        new("Rope", ItemType.material, false),
        new("BasicAxe", ItemType.tool, false),
        new("BasicSword", ItemType.tool, false),
        new("BasicPickaxe", ItemType.tool, false),
        new("BasicBow", ItemType.tool, false),
        new("Campfire", ItemType.placeable, false),
        new("Torch", ItemType.placeable, false),
        new("Health Potion", ItemType.potion, true),
    };

    /// <summary>
    /// Each tool in Kinds needs an entry here, because the ledger expects a controller called
    /// "TopPlayerAnimator" plus the tool's name once it is equipped.
    /// </summary>
    public static readonly string[] EquippableControllers = { "BasicAxe", "BasicSword", "BasicPickaxe", "BasicBow" };

    /// <summary>Each item's icon, so a test can tell which one the shoot joystick shows.</summary>
    public static readonly Dictionary<string, Sprite> Icons = new();

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        foreach (var kind in Kinds)
        {
            var k = kind;
            r.RegisterFactory("Items/" + k.Name, () => ItemObject(k));
            // Fetches the item through its own path when the map form is made, so a pick-up hands
            // out the same kind of item that Give adds.
            r.RegisterFactory("Prefabs/" + k.Name, () => MapForm(k.Name, (GameObject)r.Load("Items/" + k.Name)!, k.Type == ItemType.tool));
        }
        r.RegisterFactory("Prefabs/Coin", () => Coin());
        // Built forms have a path of their own, apart from the map form at "Prefabs/Campfire" that
        // can be picked up.
        r.RegisterFactory("Prefabs/Placeables/Campfire", () => Built("Campfire", 16, 16));
        r.RegisterFactory("Prefabs/Placeables/Torch", () => Built("Torch", 8, 16));
        // Controllers are registered as finished objects, not factories. The ledger identifies
        // them by the name given here, not by their path.
        r.Register(EquipmentSlot.NoWeaponController, Controller("TopPlayerAnimatorNoWeapon"));
        // Unlike the others, this controller declares three float parameters for the building
        // direction and its size.
        r.Register(EquipmentSlot.BuildingController, new AnimatorControllerBuilder("TopPlayerAnimatorBuilding")
            .Float("BuildingHorizontal").Float("BuildingVertical").Float("BuildingMagnitude").State("Idle", null).Build());
        // For BasicAxe the path is "Archer/Top/BasicAxe/TopPlayerAnimatorBasicAxe".
        foreach (var name in EquippableControllers)
            r.Register("Archer/Top/" + name + "/TopPlayerAnimator" + name, Controller("TopPlayerAnimator" + name));
    }

    public static Sprite Icon(string name)
    {
        // Creates the sprite on first request and keeps it in the static table, so later scenes
        // and the ledger get the same object for the same name.
        if (!Icons.TryGetValue(name, out var s)) Icons[name] = s = new Sprite(name, new PixelImage(16, 16));
        return s;
    }

    private static AnimatorController Controller(string name) => new AnimatorControllerBuilder(name).State("Idle", null).Build();

    /// <summary>An item object: icon, panel group, drag handler, amount label (first child) and the "Name" label.</summary>
    private static GameObject ItemObject(Kind k)
    {
        var go = new GameObject(k.Name);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(48, 48);
        go.AddComponent<Image>().sprite = Icon(k.Name);
        go.AddComponent<CanvasGroup>();
        var item = go.AddComponent<Item>();
        item.itemName = k.Name;
        item.itemType = k.Type;
        item.stackable = k.Stackable;
        // A template stands for one item. The ledger adds up this amount, so a different start
        // would upset its counts.
        item.amount = 1;
        go.AddComponent<DragHandler>();
        // Has to be added before the name object and the wear bar, since the amount label is
        // expected as the first child.
        Label("Amount", go.transform);
        var nameObject = Child("Name", go.transform);
        nameObject.AddComponent<RectTransform>();
        Label("Label", nameObject.transform);
        item.textName = nameObject;
        // Adds what the type needs. Materials and placeables get nothing further; the type value
        // alone marks them.
        switch (k.Type)
        {
            // Bread restores 25 and any other food 8, so the two foods can be told apart by their
            // effect.
            case ItemType.food: go.AddComponent<Food>().regenerationValue = k.Name == "Bread" ? 25f : 8f; break;
            case ItemType.potion: go.AddComponent<Potion>().regenerationValue = 40; break;
            case ItemType.tool:
                go.AddComponent<ToolData>().damage = 4f;
                // Starts at full wear, 10 of 10. The bar hangs under the item and so moves along
                // with it.
                go.AddComponent<ToolHealth>().toolHealth = new Stat { bar = Bar(go.transform), maxVal = ToolWear, currentVal = ToolWear };
                break;
        }
        return go;
    }

    /// <summary>A map object: root, then the pick-up child with its trigger (and the carried wear for a tool).</summary>
    private static GameObject MapForm(string name, GameObject itemTemplate, bool tool)
    {
        // The root keeps the plain item name, because the fixture finds copies by that name plus
        // "(Clone)".
        var root = new GameObject(name);
        // Must stay the first child: both the ledger and WalkOnto look for the pick-up at index 0.
        var pickUpObject = Child("PickUp", root.transform);
        var pickUp = pickUpObject.AddComponent<PickUp>();
        pickUp.itemButton = itemTemplate;
        pickUpObject.AddComponent<CircleCollider2D>().isTrigger = true;
        pickUpObject.GetComponent<CircleCollider2D>()!.radius = PickUpRadius;
        // Only tools carry wear across the map, so the ledger finds this component on no other map
        // form.
        if (tool) pickUpObject.AddComponent<ToolHealthSideComponent>();
        return root;
    }

    /// <summary>
    /// Shaped like an item's map form, but tagged as money and left without an itemButton, which
    /// keeps coins out of the ledger's counts.
    /// </summary>
    private static GameObject Coin()
    {
        var root = new GameObject("Coin");
        var pickUpObject = Child("PickUp", root.transform);
        pickUpObject.tag = PickUp.MoneyTag;
        pickUpObject.AddComponent<PickUp>();
        var trigger = pickUpObject.AddComponent<CircleCollider2D>();
        trigger.isTrigger = true;
        trigger.radius = PickUpRadius;
        return root;
    }

    /// <summary>
    /// The sprite sits on a child and there is no PickUp, so a built campfire or torch does not
    /// count as an item lying on the map.
    /// </summary>
    private static GameObject Built(string name, int width, int height)
    {
        var root = new GameObject(name);
        Child("Sprite", root.transform).AddComponent<SpriteRenderer>().sprite = new Sprite(name, new PixelImage(width, height));
        return root;
    }

    /// <summary>The placement rectangle: a sprite to colour, the spot test and its trigger.</summary>
    public static GameObject Rectangle(Runtime runtime)
    {
        // The scope stays open until the method returns, so the object and its components are all
        // created inside it.
        using var _ = runtime.TemplateScope();
        var go = new GameObject("PlacementRectangle");
        go.AddComponent<SpriteRenderer>().sprite = new Sprite("rect", new PixelImage(16, 16));
        go.AddComponent<PlaceableObj>();
        // A trigger reports overlaps without pushing anything away, which suits a test of whether
        // a spot is free.
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        return go;
    }

    private static BarScript Bar(Transform parent)
    {
        var holder = Child("Bar", parent);
        holder.AddComponent<RectTransform>();
        var bar = holder.AddComponent<BarScript>();
        var fill = Child("Fill", holder.transform);
        fill.AddComponent<RectTransform>();
        bar.content = fill.AddComponent<Image>();
        bar.content.type = ImageType.Filled;
        // The pointer passes through the fill, so a drag that begins on the bar still reaches the
        // tool beneath.
        bar.content.raycastTarget = false;
        return bar;
    }

    private static void Label(string name, Transform parent)
    {
        var go = Child(name, parent);
        go.AddComponent<RectTransform>();
        go.AddComponent<Text>();
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }
}
