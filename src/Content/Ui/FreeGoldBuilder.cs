using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The game scene's rewarded videos: the ad manager, the free-gold panel (a video for 200 gold) and the HUD's
/// button beside the gold counter that opens it.
/// </summary>
public static class FreeGoldBuilder
{
    public static AdMobManager Build(Transform hudRoot)
    {
        var manager = new GameObject("AdMobManager").AddComponent<AdMobManager>();
        var canvas = Canvas("FreeGoldCanvas", 40);
        var panel = Backdrop("GetFreeGoldPanel", canvas.transform, 0.5f);
        manager.getFreeGoldPanel = panel.gameObject;

        var card = Card("Card", panel.transform, Center, Vector2.Zero, new Vector2(600, 340));
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 30), new Vector2(540, 44), "FREE GOLD", 3, TextAlign.Center, Palette.Orange);
        Image(Rect("Coin", t, TopCenter, new Vector2(-120, 92), new Vector2(48, 48)), Sprites.CoinIcon).raycastTarget = false;
        Label("Amount", t, TopCenter, new Vector2(20, 92), new Vector2(200, 48), "+" + AdMobManager.GoldReward, 3, TextAlign.Left, Palette.Yellow);
        Label("Offer", t, TopCenter, new Vector2(0, 150), new Vector2(540, 30), "Watch a short video for 200 gold.", 2, TextAlign.Center, Palette.Ink, outline: false);
        manager.adError = Label("AdError", t, TopCenter, new Vector2(0, 186), new Vector2(540, 30), "", 2, TextAlign.Center, Palette.Red, outline: false);
        var size = new Vector2(220, 64);
        var watch = Button("WatchGoldVideo", t, new Vector2(0.5f, 1f), new Vector2(-124, -30), size, "WATCH", manager, nameof(AdMobManager.WatchAdVideo));
        var closer = panel.gameObject.AddComponent<ClosePanelButton>();
        closer.panel = panel.gameObject;
        var close = Button("CloseFreeGold", t, new Vector2(0.5f, 1f), new Vector2(124, -30), size, "CLOSE", closer, nameof(ClosePanelButton.Close));
        Focus(panel.gameObject, close, watch, close);
        panel.gameObject.SetActive(false);

        Button<FreeGoldButton>("FreeGoldButton", hudRoot, TopRight, new Vector2(-218, 22), new Vector2(44, 40), "+", nameof(FreeGoldButton.OpenFreeGoldShop), 3);
        return manager;
    }
}
