using Emberwild.Content.Art;
using Emberwild.Content.Crafting;
using Emberwild.Content.Items;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Crafting;
using Emberwild.Game.Names;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The crafting panel: a wooden board named "CraftingPanel" that slides in from the left where the inventory
/// would (the two never show together), holding one card per recipe of recipes.txt — the item made,
/// its name, and each material's icon with the amount — and the hammer button at the right edge (key C,
/// gamepad X). While it is open the arrows or d-pad walk the cards that can be made, Enter or A crafts, and
/// Esc or B shuts it.
/// </summary>
public static class CraftingPanelBuilder
{
    public const string PanelName = "CraftingPanel";
    public const int Columns = 3;
    // Narrow enough that the open panel stops short of the player in the middle of the screen.
    public const float CardWidth = 172f, CardHeight = 96f, Gap = 6f, Border = 24f, TitleHeight = SlidingPanel.TitleHeight;
    public const float OpenX = 20f, Top = 120f;
    private const float ProductIcon = 40f, MaterialIcon = 32f, MaterialStep = 56f, TextLeft = 54f;

    /// <summary>What the builder made, for the scene to wire further (the shop panel).</summary>
    public sealed record Pieces(RectTransform Panel, Animator PanelAnimator, CraftingPanelButton Toggle, Button ToggleControl,
        GameObject Recipes, IReadOnlyList<CraftItemButton> Cards);

    public static Vector2 PanelSize(int recipes)
    {
        int rows = (recipes + Columns - 1) / Columns;
        return new Vector2(2 * Border + Columns * CardWidth + (Columns - 1) * Gap,
            2 * Border + TitleHeight + rows * CardHeight + (rows - 1) * Gap);
    }

    /// <summary>Builds the panel under <paramref name="canvas"/> and binds the Craft action to its button on <paramref name="keys"/>.</summary>
    public static Pieces Build(Transform canvas, KeyboardShortcuts keys, IReadOnlyList<Recipe>? recipes = null)
    {
        recipes ??= GameContent.Data.Recipes;
        var size = PanelSize(recipes.Count);
        var (panel, animator) = SlidingPanel.Build(PanelName, canvas, Top, size, OpenX, "CRAFTING", Border);
        panel.gameObject.AddComponent<CraftingPanelResize>();

        var list = Fill("Recipes", panel.transform);
        var cards = new List<CraftItemButton>();
        for (int i = 0; i < recipes.Count; i++) cards.Add(Card(list, i, recipes[i]));

        float top = InventoryPanelBuilder.Top + 2 * (InventoryPanelBuilder.ButtonSize + InventoryPanelBuilder.ButtonGap);
        var button = InventoryPanelBuilder.SideButton(canvas, "CraftingButton", TradeSprites.Hammer, top, ActionNames.Craft);
        var toggle = button.gameObject.AddComponent<CraftingPanelButton>();
        toggle.anim = animator;
        button.onClick.AddPersistentListener(toggle, nameof(CraftingPanelButton.PressCraftingPanelBtn));
        keys.Bind(ActionNames.Craft, button);

        var focus = MenuBuilder.Focus(panel.gameObject, button, cards.Select(c => (Behaviour)c.GetComponent<Button>()!).ToArray());
        focus.modal = false;
        focus.spatial = true;
        focus.enabled = false; // until the panel opens
        var follow = panel.gameObject.AddComponent<CraftingKeyFocus>();
        follow.group = focus;
        follow.toggle = toggle;
        return new Pieces(panel, animator, toggle, button, list.gameObject, cards);
    }

    private static CraftItemButton Card(RectTransform list, int index, Recipe recipe)
    {
        int column = index % Columns, row = index / Columns;
        var at = new Vector2(Border + column * (CardWidth + Gap), Border + TitleHeight + row * (CardHeight + Gap));
        var card = Rect(recipe.Makes, list.transform, TopLeft, at, new Vector2(CardWidth, CardHeight));
        var plate = Image(card, Sprites.CardLacking, null, ImageType.Sliced);
        plate.sliceBorder = Sprites.CardBorder;
        plate.sliceScale = 2f;

        var product = Resources.Load<GameObject>(ResourcePaths.Item(recipe.Makes))!;
        Picture("Makes", card.transform, new Vector2(8, 14), ProductIcon, Icon(recipe.Makes));
        Label("Name", card.transform, TopLeft, new Vector2(TextLeft, 10), new Vector2(CardWidth - TextLeft - 4, 24),
            product.GetComponent<Game.Inventory.Item>()!.ShownName, 2, TextAlign.Left, Palette.BrownDeep, outline: false);

        var materials = new GameObject[recipe.Needs.Length];
        var amounts = new int[recipe.Needs.Length];
        for (int j = 0; j < recipe.Needs.Length; j++)
        {
            var (item, amount) = recipe.Needs[j];
            materials[j] = Resources.Load<GameObject>(ResourcePaths.Item(item))!;
            amounts[j] = amount;
            float x = TextLeft + j * MaterialStep;
            Picture("Needs" + item, card.transform, new Vector2(x, 48), MaterialIcon, Icon(item));
            Label("Amount" + item, card.transform, TopLeft, new Vector2(x + MaterialIcon, 58), new Vector2(MaterialStep - MaterialIcon, 24),
                "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 2, TextAlign.Left, Palette.BrownDark, outline: false);
        }

        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        button.interactable = false; // until the first check after opening
        button.disabledColor = Color.White; // the whole card fades instead
        var craft = card.gameObject.AddComponent<CraftItemButton>();
        craft.materialsNeeded = materials;
        craft.amountNeeded = amounts;
        craft.itemToCraft = product;
        craft.craftButtonPanel = list.gameObject;
        button.onClick.AddPersistentListener(craft, nameof(CraftItemButton.Craft));
        var look = card.gameObject.AddComponent<PressableLook>();
        look.button = button;
        look.group = card.gameObject.AddComponent<CanvasGroup>();
        look.dimmedAlpha = 0.6f;
        look.plate = plate;
        look.readyPlate = Sprites.CardReady;
        look.lackingPlate = Sprites.CardLacking;
        return craft;
    }

    private static Sprite Icon(string item) => ItemPictures.Get(GameContent.Data.Items.Get(item).Icon);

    private static void Picture(string name, Transform card, Vector2 at, float size, Sprite sprite) =>
        Image(Rect(name, card, TopLeft, at, new Vector2(size, size)), sprite).raycastTarget = false;
}
