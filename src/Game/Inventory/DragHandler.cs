using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.UI;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// Drags an item object out of its slot with one finger (or the mouse): over another slot the slot's drop rules
/// decide, over the inventory panel it goes back, anywhere else it is thrown onto the map beside the player.
/// The keyboard and gamepad lift and put down through the same steps (see <see cref="InventoryKeyControl"/>).
/// One drag at a time: <see cref="item"/> and <see cref="startParent"/> belong to the drag under way.
/// </summary>
public sealed class DragHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string InventoryPanelName = "InventoryPanel";

    /// <summary>The item object being dragged (after a swap, the one that went back to the source slot).</summary>
    public static GameObject? item;
    /// <summary>This handler's item object while its drag is under way.</summary>
    public GameObject? latestItemDragged;
    public GameObject inventoryBtn = null!;
    /// <summary>Canvas position (pivot point) where the item was when the drag began.</summary>
    public Vector3 startPosition;
    /// <summary>The slot object the dragged item came from.</summary>
    public static Transform? startParent;
    public RectTransform inventoryRect = null!;
    /// <summary>The player's base point (child 1 of the player), where thrown items land beside.</summary>
    public Transform playerBasePoint = null!;

    /// <summary>True from an accepted drag start to its end; a gesture whose start was ignored is ignored throughout.</summary>
    [NonSerialized] private bool _dragging;
    [NonSerialized] private SlotLayout _layout;
    [NonSerialized] private Transform? _dragRoot;
    /// <summary>Overlap results of the landing-spot tests, shared by every item (one throw at a time).</summary>
    private static readonly List<Collider2D> Overlaps = new();
    /// <summary>Where the player can walk from their feet, filled afresh for each throw.</summary>
    private static readonly WalkableReach Reach = new();

    protected override void Start()
    {
        inventoryBtn = InventoryBtn.instance!.gameObject;
        inventoryRect = GameObject.Find(InventoryPanelName)!.GetComponent<RectTransform>()!;
        playerBasePoint = PlayerController.instance!.transform.GetChild(1);
    }

    private RectTransform Rect => GetComponent<RectTransform>()!;
    private CanvasGroup Group => GetComponent<CanvasGroup>()!;

    /// <summary>True from an accepted lift (a drag or a key) until the item is put down somewhere.</summary>
    public bool isLifted => _dragging;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (EventSystem.touchCount >= 2) return;
        Lift();
    }

    /// <summary>
    /// Takes the item out of its slot into the hand, drawn above every panel: the start of a drag, or the
    /// keyboard's pick-up. False when another item is already in hand or this one is not held by its slot.
    /// </summary>
    internal bool Lift()
    {
        if (item.Exists()) return false;
        var source = transform.parent;
        var slot = source?.GetComponent<Slot>();
        // Only an item its slot holds can be lifted.
        if (source == null || slot == null || slot.item != gameObject) return false;
        _dragging = true;
        SetInventoryButton(false);
        var rect = Rect;
        item = gameObject;
        startPosition = new Vector3(UiPlacement.Position(rect), 0f);
        startParent = source;
        Group.blocksRaycasts = false; // so the slot under the finger gets the drop
        var equipment = source.GetComponent<EquipmentSlot>();
        if (equipment != null)
        {
            equipment.ChangeToolJoystickIcon();
            equipment.ChangeAnimator();
        }
        latestItemDragged = gameObject;
        slot.item = null;
        _layout = SlotLayout.Capture(rect);
        _dragRoot = DragRoot();
        UiPlacement.SetParentKeepingRect(rect, _dragRoot); // drawn above every panel
        GetComponent<Item>()!.textName.SetActive(true);
        return true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || EventSystem.touchCount >= 2) return;
        UiPlacement.MoveTo(Rect, eventData.position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        // With more fingers down the gesture is unclear: the item goes home rather than onto the map.
        PutDown(offPanel: EventSystem.touchCount <= 1 && !RectOverlaps(inventoryRect, Rect));
    }

    /// <summary>
    /// Ends a lift: kept where a slot's drop took it, else thrown onto the map when let go off the panel, else
    /// back in the slot it came from. The end of a drag and the keyboard's put-down, cancel and throw alike.
    /// </summary>
    internal void PutDown(bool offPanel)
    {
        if (!_dragging) return;
        _dragging = false;
        var last = item;
        if (last.Exists()) last.GetComponent<Item>()!.textName.SetActive(false);
        item = null;
        GetComponent<Item>()!.textName.SetActive(false);
        var source = startParent!;
        var parent = transform.parent;
        if (parent != source && parent != _dragRoot)
        {
            Finish(); // a slot took it
            return;
        }
        if (parent == _dragRoot && offPanel && ThrowOntoMap(source)) return;
        ReturnTo(source);
    }

    /// <summary>Whether two UI rectangles share an area on the canvas (touching edges do not count).</summary>
    public bool RectOverlaps(RectTransform a, RectTransform b) => UiPlacement.Overlaps(a.rect, b.rect);

    /// <summary>
    /// Spawns the map form ("Prefabs/" + name) to the right of the player: one copy carrying the dragged tool's
    /// wear, or <paramref name="amount"/> separate pick-ups for anything else. Each lands clear of the blocking
    /// layer (not in the water, not inside a rock) and on ground the player can walk to from where they stand
    /// (never past a wall); with no such spot nearby it lands at the player's feet.
    /// </summary>
    public void SpawnObjects(string objectName, int amount, GameObject? latestItemDragged)
    {
        var template = Resources.Load<GameObject>(ResourcePaths.MapForm(objectName))!;
        var feet = new Vector2(playerBasePoint.position.X, playerBasePoint.position.Y);
        var size = DropScatter.SpriteSize(template);
        Reach.From(feet, Overlaps);
        if (latestItemDragged != null)
        {
            var at = new Vector3(DropScatter.ClearSpotBeside(feet, 2f, 3f, -2f, 2f, size, feet, Overlaps, Reach), 0f);
            var tool = Instantiate(template, at, 0f);
            MarkGathered(tool);
            var side = tool.transform.GetChild(0).gameObject.GetComponent<ToolHealthSideComponent>()!;
            side.removed = true;
            side.toolHealth = latestItemDragged.GetComponent<ToolHealth>()!.toolHealth.CurrentVal;
            return;
        }
        for (int i = 0; i < amount; i++)
            MarkGathered(Instantiate(template, new Vector3(DropScatter.ClearSpotBeside(feet, 1.5f, 3f, -2f, 2f, size, feet, Overlaps, Reach), 0f), 0f));
    }

    // What comes out of the inventory has counted for the quest already.
    private static void MarkGathered(GameObject mapForm)
    {
        var pickUp = PickUp.Of(mapForm);
        if (pickUp != null) pickUp.alreadyGathered = true;
    }

    /// <summary>Draws the item in hand with its centre at a canvas point (the keyboard's hand hovers over the focus).</summary>
    internal void HoverAt(Vector2 canvasPoint)
    {
        var rect = Rect;
        UiPlacement.MoveTo(rect, canvasPoint + UiPlacement.Position(rect) - rect.rect.Center);
    }

    /// <summary>Puts this item into <paramref name="slot"/>, sitting as it sat in the slot it came from.</summary>
    internal void SettleInto(Transform slot)
    {
        var rect = Rect;
        rect.transform.SetParent(slot, false);
        _layout.ApplyTo(rect);
    }

    private bool ThrowOntoMap(Transform source)
    {
        var data = GetComponent<Item>()!;
        // Without a map form the item would vanish; it stays in the inventory instead.
        if (Resources.Load<GameObject>(ResourcePaths.MapForm(data.itemName)) == null)
        {
            Log.Warning("No map form for " + data.itemName);
            return false;
        }
        source.GetComponent<EquipmentSlot>()?.ChangeToolJoystickIcon();
        SpawnObjects(data.itemName, data.amount, data.itemType == ItemType.tool ? gameObject : null);
        Destroy(gameObject);
        latestItemDragged = null;
        SetInventoryButton(true);
        return true;
    }

    private void ReturnTo(Transform source)
    {
        SettleInto(source);
        var slot = source.GetComponent<Slot>()!;
        slot.item = gameObject;
        // Back in the equipment slot it is equipped again, body included.
        slot.UpdateTool();
        Finish();
    }

    private void Finish()
    {
        latestItemDragged = null;
        Group.blocksRaycasts = true;
        SetInventoryButton(true);
    }

    private void SetInventoryButton(bool interactable)
    {
        var button = inventoryBtn.GetComponent<Button>();
        if (button != null) button.interactable = interactable;
    }

    /// <summary>The outermost canvas above the item: dragged items are drawn on it, above every panel.</summary>
    private Transform DragRoot()
    {
        Transform? found = null;
        for (var t = transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null) found = t;
        return found ?? transform.root;
    }
}
