using Emberwild.Content.Art;
using Emberwild.Content.Items;
using Emberwild.Content.Survival;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The inventory as the player sees it: a wooden panel named "InventoryPanel" with a grid of slots and a shelf
/// of the three marked slots (equip, eat, build) under captions and faint marks, sliding in from the left
/// edge — items thrown out of it land right of the player, where the open panel does not hide them; the
/// backpack and eat buttons at the right edge (the Inventory and Eat actions: I / Tab and F, gamepad Y and RB); the <see cref="Inventory"/>
/// over the slots; and the slots' keyboard and gamepad focus (see <see cref="InventoryKeyControl"/>).
/// </summary>
public static class InventoryPanelBuilder
{
    public const string PanelName = DragHandler.InventoryPanelName;
    public const int Columns = 5, Rows = 3;
    public const float SlotSize = 60f, Gap = 8f, Border = 24f;
    private const float TitleHeight = SlidingPanel.TitleHeight, ShelfGap = 12f, CaptionHeight = 20f;
    /// <summary>The square side buttons at the right edge, one under the other.</summary>
    public const float ButtonSize = 72f, ButtonGap = 12f;
    /// <summary>Open, the panel's left edge stands this far in from the screen's left edge.</summary>
    public const float OpenX = 20f;
    public const float Top = 132f;

    public static readonly Vector2 PanelSize = new(
        2 * Border + Columns * SlotSize + (Columns - 1) * Gap,
        2 * Border + TitleHeight + Rows * SlotSize + (Rows - 1) * Gap + ShelfGap + CaptionHeight + SlotSize);
    /// <summary>Closed, the panel waits just past the left edge of the screen.</summary>
    public static readonly float HiddenX = SlidingPanel.HiddenX(PanelSize);

    /// <summary>What the builder made, for the scene to wire further (the shop panel, the tutorial).</summary>
    public sealed record Pieces(
        RectTransform Panel, Animator PanelAnimator, Inventory Inventory, IReadOnlyList<Slot> Slots,
        EquipmentSlot Equipment, EatSlot Eating, PlaceableObjectSlot Build,
        InventoryBtn InventoryButton, Button InventoryButtonControl, Button EatButton, KeyboardShortcuts Keys,
        InventoryKeyControl KeyControl);

    /// <summary>
    /// Builds the panel and its buttons under <paramref name="canvas"/> (the HUD's, so a dragged item is drawn
    /// above everything). <paramref name="upperBody"/> receives the equipped item's controller and
    /// <paramref name="shootIcon"/> shows its icon; the placement rectangle defaults to the content's own.
    /// </summary>
    public static Pieces Build(Transform canvas, PlayerController player, Animator upperBody, Image shootIcon,
        GameObject? placementRectangle = null)
    {
        var (panel, animator) = SlidingPanel.Build(PanelName, canvas, Top, PanelSize, OpenX, "INVENTORY", Border);

        var slots = new List<Slot>();
        for (int i = 0; i < Columns * Rows; i++)
            slots.Add(OrdinarySlot(panel.transform, i));

        float shelfTop = Border + TitleHeight + Rows * SlotSize + (Rows - 1) * Gap + ShelfGap;
        var rule = Rect("Shelf", panel.transform, TopLeft, new Vector2(Border, shelfTop - ShelfGap / 2 - 1), new Vector2(PanelSize.X - 2 * Border, 3));
        Image(rule, Sprites.White, Palette.Alpha(Palette.BrownLight, 0.6f)).raycastTarget = false;
        var equipSlot = ShelfSlot(panel.transform, "EquipmentSlot", "Equip", ItemSprites.EquipMarker, 0, shelfTop);
        var eatSlot = ShelfSlot(panel.transform, "EatSlot", "Eat", ItemSprites.EatMarker, 1, shelfTop);
        var buildSlot = ShelfSlot(panel.transform, "PlaceableSlot", GameContent.Data.Hints.SlotCaption, ItemSprites.BuildMarker, 2, shelfTop);

        var inventory = new GameObject("Inventory").AddComponent<Inventory>();
        inventory.pickUpPop = PickUpPopLook(GameContent.Data.Player);
        foreach (var slot in slots) inventory.slots.Add(slot.gameObject);
        // The build slot counts as a place to put things once the grid is full; the equip and eat slots only take drops.
        inventory.slots.Add(buildSlot.gameObject);

        var equipment = equipSlot.gameObject.AddComponent<EquipmentSlot>();
        equipment.player = upperBody.gameObject;
        equipment.topAnim = upperBody;
        equipment.toolJoystickIcon = shootIcon.gameObject;
        equipment.NoWeaponSprite = ItemSprites.Blank;
        equipment.placementRectanglePrefab = placementRectangle ?? Resources.Load<GameObject>(ItemTemplates.PlacementRectanglePath)!;
        equipment.playerBasePoint = player.transform.GetChild(1).gameObject;
        shootIcon.sprite = ItemSprites.Blank;
        shootIcon.color = Color.White; // the icon itself is blank until something is equipped
        var eating = eatSlot.gameObject.AddComponent<EatSlot>();
        eating.player = player.gameObject;
        var build = buildSlot.gameObject.AddComponent<PlaceableObjectSlot>();

        var invButton = SideButton(canvas, "InventoryButton", ItemSprites.Backpack, Top, ActionNames.Inventory);
        var invBtn = invButton.gameObject.AddComponent<InventoryBtn>();
        invBtn.anim = animator;
        invButton.onClick.AddPersistentListener(invBtn, nameof(InventoryBtn.PressInvBtn));
        var eatButton = SideButton(canvas, "EatButton", ItemSprites.EatButton, Top + ButtonSize + ButtonGap, ActionNames.Eat);
        eatButton.onClick.AddPersistentListener(eating, nameof(EatSlot.Eat));

        var keys = new GameObject("KeyboardShortcuts").AddComponent<KeyboardShortcuts>()
            .Bind(ActionNames.Inventory, invButton).Bind(ActionNames.Eat, eatButton);

        var focusOrder = new List<Slot>(slots) { equipSlot, eatSlot, buildSlot };
        var keyControl = InventoryKeyControl.Install(MenuBuilder.Focus(panel.gameObject, null), invBtn, focusOrder);
        return new Pieces(panel, animator, inventory, slots, equipment, eating, build, invBtn, invButton, eatButton, keys, keyControl);
    }

    private static Slot OrdinarySlot(Transform panel, int index)
    {
        int column = index % Columns, row = index / Columns;
        var rt = Rect("Slot" + index, panel, TopLeft,
            new Vector2(Border + column * (SlotSize + Gap), Border + TitleHeight + row * (SlotSize + Gap)), new Vector2(SlotSize, SlotSize));
        SlotFrame(rt);
        return rt.gameObject.AddComponent<Slot>();
    }

    /// <summary>
    /// A captioned slot on the shelf. Its frame and mark are siblings drawn behind the slot object, so the slot's
    /// only child is ever the item it holds.
    /// </summary>
    private static Slot ShelfSlot(Transform panel, string name, string caption, Sprite marker, int place, float shelfTop)
    {
        float span = PanelSize.X - 2 * Border;
        float centre = Border + span * (2 * place + 1) / 6f;
        var holder = Rect(name + "Place", panel, TopLeft, new Vector2(centre - SlotSize / 2, shelfTop), new Vector2(SlotSize, CaptionHeight + SlotSize));
        Label("Caption", holder.transform, TopCenter, Vector2.Zero, new Vector2(SlotSize + 40, CaptionHeight), caption, 2, TextAlign.Center, Palette.BrownDark, outline: false);
        var frame = Rect("Frame", holder.transform, BottomLeft, Vector2.Zero, new Vector2(SlotSize, SlotSize));
        SlotFrame(frame).raycastTarget = false;
        var mark = Rect("Marker", frame.transform, Center, Vector2.Zero, new Vector2(ItemObjectBuilder.IconSize, ItemObjectBuilder.IconSize));
        Image(mark, marker).raycastTarget = false;
        var slot = Rect(name, holder.transform, BottomLeft, Vector2.Zero, new Vector2(SlotSize, SlotSize));
        Image(slot, Sprites.White, Color.Transparent); // catches drops; the frame shows through
        return slot.gameObject.AddComponent<Slot>();
    }

    private static Image SlotFrame(RectTransform rt)
    {
        var image = Image(rt, ItemSprites.Slot, null, ImageType.Sliced);
        image.sliceBorder = ItemSprites.SlotBorder;
        image.sliceScale = 3f;
        return image;
    }

    /// <summary>
    /// A square wooden button right of the panel, its icon at 3×, the key of its action in one corner for keyboard
    /// players or the gamepad button in the other for pad players (neither on a touch screen).
    /// </summary>
    internal static Button SideButton(Transform canvas, string name, Sprite icon, float top, string action)
    {
        var rt = Rect(name, canvas, TopRight, new Vector2(-20, top), new Vector2(ButtonSize, ButtonSize));
        var plate = Image(rt, Sprites.Panel, null, ImageType.Sliced);
        plate.sliceBorder = Sprites.PanelBorder;
        plate.sliceScale = 2f;
        Image(Rect("Icon", rt.transform, Center, Vector2.Zero, new Vector2(48, 48)), icon).raycastTarget = false;
        // As wide as the button, so a rebound key's longer name ("Tab") stays on one line; only one corner shows at a time.
        var corner = new Vector2(ButtonSize - 8, 20);
        PromptLabels.Follow(Label("Key", rt.transform, BottomRight, new Vector2(-4, -2), corner, "", 2, TextAlign.Right,
            Palette.ParchmentLight), $"[{{{action}}}||]");
        PromptLabels.Follow(Label("Pad", rt.transform, BottomLeft, new Vector2(4, -2), corner, "", 2, TextAlign.Left,
            Palette.Yellow), $"[|{{{action}}}|]");
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        return button;
    }

    /// <summary>How a collected item pops, as player.txt gives it.</summary>
    public static PickUpPop.Look PickUpPopLook(PlayerReachNumbers player) => new(player.PopSeconds, player.PopGrowTo, player.PopRise);
}
