using Emberwild.Content.Art;
using Emberwild.Content.Scenes;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Emberwild.Game.Trade;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Trade;

/// <summary>
/// The druid "NPCShopDruidObj": a root with the shop and the trigger area the player's pick-up range enters;
/// its first child is the talk bubble (the talk button) floating over the head; then the druid's sprite with
/// a solid foot. The shop panel's close and talk buttons are wired to this druid.
/// </summary>
public static class DruidBuilder
{
    public const string Name = TalkButton.DruidName;
    /// <summary>How near the player must come for the talk bubble, world units.</summary>
    public const float AreaRadius = 1.8f;

    public static NPCShopSystem Build(Vector3 at, ShopPanelBuilder.Pieces shop)
    {
        var root = new GameObject(Name);
        root.transform.position = at;
        var area = root.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = AreaRadius;
        area.offset = new Vector2(0, 0.4f);

        var bubble = WorldButtonBuilder.Build("TalkButton", root.transform, new Vector3(0, 1.7f, 0), TradeSprites.TalkBubble,
            new Vector2(1.2f, 0.9f));
        bubble.AddComponent<TalkButton>();

        var body = Child("Druid", root.transform, Vector3.Zero);
        body.layer = Physics2D.BlockingLayer;
        body.AddComponent<SpriteRenderer>().sprite = TradeSprites.Druid;
        var foot = body.AddComponent<BoxCollider2D>();
        foot.size = new Vector2(0.6f, 0.3f);
        foot.offset = new Vector2(0, 0.1f);

        var npc = root.AddComponent<NPCShopSystem>();
        var stock = GameContent.Data.Shop;
        var offers = stock.Offers;
        npc.objsToBuy = new GameObject[offers.Count];
        npc.amountObjToBuy = new int[offers.Count];
        npc.amountMoney = new int[offers.Count];
        for (int i = 0; i < offers.Count; i++)
        {
            npc.objsToBuy[i] = Resources.Load<GameObject>(ResourcePaths.Item(offers[i].Item))!;
            npc.amountObjToBuy[i] = offers[i].Quantity;
            npc.amountMoney[i] = offers[i].Price;
        }
        npc.moneySprite = Sprites.CoinIcon;
        npc.shopOfferPanelPrefab = shop.OfferTemplate;
        shop.Close.onClick.AddPersistentListener(npc, nameof(NPCShopSystem.CloseShop));

        var talk = root.AddComponent<DialogueTrigger>();
        talk.dialogue = new Dialogue { name = stock.Speaker, sentences = [.. stock.Talk] };
        shop.Talk.onClick.AddPersistentListener(talk, nameof(DialogueTrigger.TriggerDialogue));
        return npc;
    }

    private static GameObject Child(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go;
    }
}
