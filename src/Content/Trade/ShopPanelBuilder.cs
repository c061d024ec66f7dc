using Emberwild.Content.Art;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Trade;

/// <summary>
/// The one shop panel every NPC shop fills, registered in <see cref="GlobalObjects"/>: its first child holds
/// the offer panels; "BackButton" and "NextButton" page them, a close button shuts the shop, and a talk row
/// asks the NPC to speak. Hidden until a talk button opens it; while shown, the arrows or d-pad walk its buttons
/// (Enter or A presses, Esc or B shuts). Also the offer panel template.
/// </summary>
public static class ShopPanelBuilder
{
    public const string PanelName = "ShopPanel";
    public static readonly Vector2 Size = new(410, 430);
    private const float ArrowSize = 52f;
    /// <summary>The panel frame's width on the canvas: its slice border at the images' default slice scale.</summary>
    public static int FrameWidth => Sprites.PanelBorder * 3;

    /// <summary>What the builder made, for the NPCs to wire to.</summary>
    public sealed record Pieces(GameObject Panel, Button Close, Button Back, Button Next, Button Talk, Button TalkOn,
        DialogueManager Dialogue, GameObject OfferTemplate, GlobalObjects Globals);

    public static Pieces Build(Transform canvas)
    {
        // Right of the player, clear of the quest panel, the day label and the shoot stick.
        var panel = Rect(PanelName, canvas, TopRight, new Vector2(-210, 124), Size);
        var frame = Image(panel, Sprites.Panel, null, ImageType.Sliced);
        frame.sliceBorder = Sprites.PanelBorder;
        Fill("Offers", panel.transform); // first child: the offer container
        Label("Title", panel.transform, TopCenter, new Vector2(0, 20), new Vector2(Size.X - 48, 34), "SHOP", 3, TextAlign.Center, Palette.BrownDark, outline: false);

        var back = TextButton("BackButton", panel.transform, new Vector2(0, 0.5f), new Vector2(14, -30), new Vector2(ArrowSize, ArrowSize), "<", 3);
        var backPager = back.gameObject.AddComponent<NextPrevShopOfferButton>();
        back.onClick.AddPersistentListener(backPager, nameof(NextPrevShopOfferButton.PreviousShopOffer));
        var next = TextButton("NextButton", panel.transform, new Vector2(1, 0.5f), new Vector2(-14, -30), new Vector2(ArrowSize, ArrowSize), ">", 3);
        var nextPager = next.gameObject.AddComponent<NextPrevShopOfferButton>();
        next.onClick.AddPersistentListener(nextPager, nameof(NextPrevShopOfferButton.NextShopOffer));
        var close = TextButton("CloseButton", panel.transform, TopRight, new Vector2(-10, 10), new Vector2(44, 44), "X", 3);

        var manager = new GameObject("DialogueManager").AddComponent<DialogueManager>();
        var talk = TextButton("TalkButton", panel.transform, BottomLeft, new Vector2(20, -16), new Vector2(96, 44), "TALK", 2);
        var talkOn = TextButton("NextLineButton", panel.transform, BottomRight, new Vector2(-20, -16), new Vector2(44, 44), "...", 2);
        talkOn.onClick.AddPersistentListener(manager, nameof(DialogueManager.DisplayNextSentence));
        // Inside the frame with a little air, so a long line wraps instead of running onto the border.
        manager.lineText = Label("Line", panel.transform, TopCenter, new Vector2(0, 318), new Vector2(Size.X - 2 * (FrameWidth + 8), 48), "", 2, TextAlign.Center, Palette.Ink, outline: false);
        manager.lineText.middle = true;

        // Keys and gamepad: the arrows walk the buttons (each offer's buy button joins while shown), Esc or B shuts.
        var focus = MenuBuilder.Focus(panel.gameObject, close, talk, back, next, talkOn, close);
        focus.modal = false;
        focus.spatial = true;
        focus.firstFocus = 5; // the shown offer's buy button, which joins after the five above

        var globals = new GameObject("GlobalObjects").AddComponent<GlobalObjects>();
        globals.shopPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return new Pieces(panel.gameObject, close, back, next, talk, talkOn, manager, OfferTemplate(), globals);
    }

    /// <summary>
    /// An offer, filling the container: the goods' picture at 5× with the quantity in its corner, the name under
    /// it, "GOLD" with the coin and the price, and the buy button (a direct child with <see cref="BuyShopButton"/>).
    /// </summary>
    private static GameObject OfferTemplate()
    {
        using var _ = Runtime.Current.TemplateScope();
        var root = new GameObject("ShopOfferPanel");
        root.AddComponent<RectTransform>().Stretch();
        var offer = root.AddComponent<ShopOffer>();

        var well = Rect("Well", root.transform, TopCenter, new Vector2(0, 60), new Vector2(112, 112));
        var plate = Image(well, Sprites.DarkPanel, null, ImageType.Sliced);
        plate.sliceBorder = Sprites.DarkPanelBorder;
        plate.sliceScale = 2f;
        plate.raycastTarget = false;
        offer.objToBuySprite = Image(Rect("Goods", well.transform, Center, Vector2.Zero, new Vector2(80, 80)), null);
        offer.objToBuySprite.raycastTarget = false;
        offer.amountObjToBuyText = Label("Quantity", well.transform, BottomRight, new Vector2(-6, -4), new Vector2(60, 28), "1", 3, TextAlign.Right, Color.White);
        offer.objToBuyText = Label("Name", root.transform, TopCenter, new Vector2(0, 180), new Vector2(300, 30), "", 3, TextAlign.Center, Palette.BrownDark, outline: false);

        var price = Rect("Price", root.transform, TopCenter, new Vector2(0, 214), new Vector2(220, 40));
        offer.goldSprite = Image(Rect("Coin", price.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32)), null);
        offer.goldSprite.raycastTarget = false;
        offer.goldText = Label("Gold", price.transform, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(80, 36), ShopOffer.GoldWord, 2, TextAlign.Left, Palette.BrownDark, outline: false);
        offer.goldValueText = Label("Value", price.transform, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(90, 36), "0", 3, TextAlign.Right, Palette.Yellow);

        var buy = TextButton("BuyButton", root.transform, TopCenter, new Vector2(0, 260), new Vector2(140, 48), "BUY", 3);
        buy.onClick.AddPersistentListener(buy.gameObject.AddComponent<BuyShopButton>(), nameof(BuyShopButton.Buy));
        buy.gameObject.AddComponent<FocusGroupMember>().control = buy;
        return root;
    }

    /// <summary>A wooden button with a text on it.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string text, int fontSize)
    {
        var rt = Rect(name, parent, anchor, at, size);
        var plate = Image(rt, Sprites.Panel, null, ImageType.Sliced);
        plate.sliceBorder = Sprites.PanelBorder;
        plate.sliceScale = 2f;
        Text(Fill("Label", rt.transform), text, fontSize, TextAlign.Center, Palette.BrownDark, outline: false);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = plate;
        return button;
    }
}
