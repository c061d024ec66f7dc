using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The two pop-up templates (the centre message on a wooden panel, the gold "+n" that rises and fades over
/// the world) by resource path, and the scene's pop-up system with the canvas it shows messages on.
/// </summary>
public static class PopUpTemplates
{
    /// <summary>Over the HUD and the inventory, under the death panel.</summary>
    public const int CanvasOrder = 40;
    /// <summary>Money pop-ups sit with the world: under every panel.</summary>
    public const int MoneyCanvasOrder = 5;

    public static void Register(Runtime runtime)
    {
        runtime.Resources.RegisterFactory(PopUpMessagesSystem.MessageTemplatePath, BuildMessage);
        runtime.Resources.RegisterFactory(PopUpMessagesSystem.MoneyTemplatePath, BuildMoney);
    }

    /// <summary>The game scene's pop-up system, inflating <paramref name="goldText"/>; messages get a canvas of their own above the HUD.</summary>
    public static PopUpMessagesSystem BuildSystem(Text goldText)
    {
        var canvas = Canvas("PopUpCanvas", CanvasOrder);
        var system = new GameObject("PopUpMessagesSystem").AddComponent<PopUpMessagesSystem>();
        system.canvas = canvas.transform;
        system.currentMoneyText = goldText;
        SetTimings(system, GameContent.Data.Hud);
        return system;
    }

    /// <summary>How long messages and pop-ups stay and how the gold label swells, as hud.txt gives it.</summary>
    public static void SetTimings(PopUpMessagesSystem system, HudNumbers hud)
    {
        system.messageSeconds = hud.MessageSeconds;
        system.moneySeconds = hud.MoneySeconds;
        system.inflateScale = hud.GoldInflateScale;
        system.inflateSeconds = hud.GoldInflateSeconds;
    }

    // Stays where it was put; only fades at the end, so messages sent together overlap exactly.
    private static GameObject BuildMessage()
    {
        var go = new GameObject("PopUpMessageText");
        var rt = go.AddComponent<RectTransform>();
        rt.pivot = Center;
        rt.sizeDelta = new Vector2(460, 64);
        var panel = Image(rt, Sprites.Panel, null, ImageType.Sliced);
        panel.sliceBorder = Sprites.PanelBorder;
        panel.sliceScale = 2f;
        panel.raycastTarget = false;
        Text(rt, "", 3, TextAlign.Center, Palette.Ink, outline: false);
        Label(go, worldSpace: false, riseSpeed: 0f, fadeDelay: 1.45f, fadeDuration: 0.35f);
        return go;
    }

    // A root canvas of its own, so it can stand anywhere in the world; it rises about half a unit in its 0.4 s.
    private static GameObject BuildMoney()
    {
        var go = new GameObject("MoneyPopUpText");
        var rt = go.AddComponent<RectTransform>();
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(160, 40);
        go.AddComponent<Canvas>().sortingOrder = MoneyCanvasOrder;
        Text(rt, "+0", 3, TextAlign.Center, Palette.Yellow);
        Label(go, worldSpace: true, riseSpeed: 90f, fadeDelay: 0.15f, fadeDuration: 0.25f);
        return go;
    }

    private static void Label(GameObject go, bool worldSpace, float riseSpeed, float fadeDelay, float fadeDuration)
    {
        go.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var label = go.AddComponent<PopUpLabel>();
        label.worldSpace = worldSpace;
        label.riseSpeed = riseSpeed;
        label.fadeDelay = fadeDelay;
        label.fadeDuration = fadeDuration;
    }
}
