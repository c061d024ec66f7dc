using System.Globalization;
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Emberwild.Game.Names;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The game scene's rewarded videos: the ad manager, the free-gold panel (a video for the gold rewards.txt gives) and the HUD's
/// button beside the gold counter that opens it.
/// </summary>
public static class FreeGoldBuilder
{
    /// <summary>The panel's "+" button goes on the HUD beside the gold; <paramref name="keys"/> gets the FreeGold action for it.</summary>
    public static AdMobManager Build(Transform hudRoot, KeyboardShortcuts keys)
    {
        var manager = new GameObject("AdMobManager").AddComponent<AdMobManager>();
        int gold = GameContent.Data.Rewards.Gold;
        manager.goldReward = gold;
        string goldText = gold.ToString(CultureInfo.InvariantCulture);
        var canvas = Canvas("FreeGoldCanvas", 40);
        var panel = Backdrop("GetFreeGoldPanel", canvas.transform, 0.5f);
        manager.getFreeGoldPanel = panel.gameObject;

        // The panel reads as one more shop offer: the gold, paid for with a video instead of gold.
        var card = Card("Card", panel.transform, Center, Vector2.Zero, new Vector2(600, 360));
        var t = card.transform;
        var offer = card.gameObject.AddComponent<ShopOffer>();
        offer.shopMan = manager.gameObject;
        offer.objToBuyText = Label("Title", t, TopCenter, new Vector2(0, 30), new Vector2(540, 44), "FREE GOLD", 3, TextAlign.Center, Palette.Orange);
        offer.objToBuySprite = Image(Rect("Coin", t, TopCenter, new Vector2(-120, 92), new Vector2(48, 48)), Sprites.CoinIcon);
        offer.objToBuySprite.raycastTarget = false;
        offer.amountObjToBuyText = Label("Amount", t, TopCenter, new Vector2(20, 92), new Vector2(200, 48), goldText, 3, TextAlign.Left, Palette.Yellow);
        // Paid with a video, not gold: a "0 GOLD" price here was read as the player's own gold.
        offer.goldSprite = Image(Rect("PriceIcon", t, TopCenter, new Vector2(-60, 150), new Vector2(30, 30)), Sprites.CoinIcon);
        offer.goldSprite.raycastTarget = false;
        offer.goldSprite.gameObject.SetActive(false);
        offer.goldValueText = Label("Price", t, TopCenter, new Vector2(0, 150), new Vector2(540, 30), GameContent.Data.Rewards.Price, 2, TextAlign.Center, Palette.Ink, outline: false);
        offer.goldText = Label("PriceWord", t, TopCenter, new Vector2(70, 150), new Vector2(100, 30), "", 2, TextAlign.Left, Palette.Ink, outline: false);
        Label("Offer", t, TopCenter, new Vector2(0, 190), new Vector2(540, 30), "Watch a short video for " + goldText + " gold.", 2, TextAlign.Center, Palette.Ink, outline: false);
        var status = Label("Status", t, TopCenter, new Vector2(0, 224), new Vector2(540, 26), VideoReadyIndicator.Waiting, 2, TextAlign.Center, Palette.BrownDark, outline: false);
        manager.adError = Label("AdError", t, TopCenter, new Vector2(0, 224), new Vector2(540, 26), "", 2, TextAlign.Center, Palette.Red, outline: false);
        var size = new Vector2(220, 64);
        var watchAd = Button<WatchAdButton>("WatchGoldVideo", t, new Vector2(0.5f, 1f), new Vector2(-124, -30), size, "WATCH", nameof(WatchAdButton.WatchAdVideo));
        var watch = watchAd.GetComponent<Button>()!;
        var ready = panel.gameObject.AddComponent<VideoReadyIndicator>();
        ready.watchButton = watch;
        ready.status = status;
        var closer = panel.gameObject.AddComponent<ClosePanelButton>();
        closer.panel = panel.gameObject;
        var close = Button("CloseFreeGold", t, new Vector2(0.5f, 1f), new Vector2(124, -30), size, "CLOSE", closer, nameof(ClosePanelButton.Close));
        Focus(panel.gameObject, close, watch, close);
        panel.gameObject.SetActive(false);

        var open = Button<FreeGoldButton>("FreeGoldButton", hudRoot, TopRight, new Vector2(-218, 22), new Vector2(44, 40), "+", nameof(FreeGoldButton.OpenFreeGoldShop), 3);
        keys.Bind(ActionNames.FreeGold, open.GetComponent<Button>()!);
        return manager;
    }
}
