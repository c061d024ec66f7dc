using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Items;

/// <summary>
/// The item object as a slot holds it: its icon at 3×, the amount label (first child), the "Name" label
/// shown while dragged, and for tools a thin wear bar along the bottom. Centred in whatever slot it lands in.
/// </summary>
internal static class ItemObjectBuilder
{
    public const float IconSize = 48f;
    private const float WearWidth = 42f, WearHeight = 12f, WearInset = 3f;

    public static GameObject Build(ItemKind kind)
    {
        var go = new GameObject(kind.Name);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = Center;
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(IconSize, IconSize);
        Image(rt, ItemPictures.Get(kind.Icon));

        // Child order is part of the layout the inventory relies on: amount label first, then "Name".
        // Inside the slot by more than the focus ring is thick, so a focused stack still shows its count.
        var amount = Label("Amount", go.transform, BottomRight, new Vector2(-4, -4), new Vector2(48, 24), "1", 3, TextAlign.Right, Color.White);
        amount.gameObject.SetActive(false);
        var nameObject = NameLabel(go.transform, kind.Title.Length > 0 ? kind.Title : Item.DisplayName(kind.Name));

        go.AddComponent<CanvasGroup>();
        go.AddComponent<DragHandler>();
        var item = go.AddComponent<Item>();
        item.itemName = kind.Name;
        item.title = kind.Title;
        item.stackable = kind.Stackable;
        item.itemType = kind.Type;
        item.amount = 1;
        item.textName = nameObject;

        switch (kind.Type)
        {
            case ItemType.food:
                go.AddComponent<Food>().regenerationValue = kind.Food;
                break;
            case ItemType.potion:
                go.AddComponent<Potion>().regenerationValue = kind.Heal;
                break;
            case ItemType.tool:
                go.AddComponent<ToolData>().damage = kind.Damage;
                go.AddComponent<ToolHealth>().toolHealth = new Stat { bar = WearBar(go.transform), maxVal = kind.Wear, currentVal = kind.Wear };
                break;
        }
        return go;
    }

    /// <summary>
    /// A dark tag under the item with its short name; hidden until the item is lifted. Under, not over: the
    /// shelf slots' captions sit above them, and the tag must not hide the one the item is carried to.
    /// </summary>
    private static GameObject NameLabel(Transform item, string shownName)
    {
        var holder = Rect("Name", item, new Vector2(0.5f, 1f), new Vector2(0, 8), new Vector2(132, 28));
        holder.pivot = new Vector2(0.5f, 0f); // hangs below the icon and its wear bar: its top edge sits on the anchor
        var plate = Image(holder, Sprites.DarkPanel, null, ImageType.Sliced);
        plate.sliceBorder = Sprites.DarkPanelBorder;
        plate.sliceScale = 2f;
        plate.raycastTarget = false;
        Text(Fill("Label", holder.transform), shownName, 2, TextAlign.Center, Palette.ParchmentLight);
        return holder.gameObject;
    }

    /// <summary>
    /// The wear bar: a dark strip carrying <see cref="ToolHealthSideComponent"/> (so the bar under it keeps no
    /// number label) around a green fill that the tool's wear drives.
    /// </summary>
    private static BarScript WearBar(Transform item)
    {
        var strip = Rect("Wear", item, new Vector2(0.5f, 1f), new Vector2(0, 4), new Vector2(WearWidth, WearHeight));
        Image(strip, Sprites.White, Palette.Alpha(Palette.Ink, 0.85f)).raycastTarget = false;
        strip.gameObject.AddComponent<ToolHealthSideComponent>();
        var fill = Fill("Bar", strip.transform, WearInset);
        var content = Image(fill, ItemSprites.WearFill, null, ImageType.Filled);
        content.raycastTarget = false;
        var bar = fill.gameObject.AddComponent<BarScript>();
        bar.lerpSpeed = GameContent.Data.Survival.BarLerpSpeed;
        bar.content = content;
        bar.valueText = null;
        return bar;
    }
}
