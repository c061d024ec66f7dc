using Emberwild.Content.Art;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>The plate naming the Use control beside the world button it would press (prompts.txt's world-button sign).</summary>
public static class UseKeySignBuilder
{
    /// <summary>With the world, like the money pop-ups: under the HUD and every panel.</summary>
    public const int CanvasOrder = PopUpTemplates.MoneyCanvasOrder;

    public static UseKeySign Build()
    {
        var canvas = Canvas("UseKeyCanvas", CanvasOrder);
        canvas.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; // a sign to read, never a click target
        var sign = canvas.gameObject.AddComponent<UseKeySign>();
        var plate = Rect("UseKey", canvas.transform, Vector2.Zero, Vector2.Zero, new Vector2(44, 36));
        plate.pivot = Center;
        var face = Image(plate, Sprites.DarkPanel, null, ImageType.Sliced);
        face.sliceBorder = Sprites.DarkPanelBorder;
        face.sliceScale = 2f;
        var label = Text(Fill("Label", plate.transform), "", 2, TextAlign.Center, Palette.ParchmentLight);
        label.middle = true;
        // The prompt sits on the canvas, not the plate, so its words stay current while the plate is hidden.
        var prompt = canvas.gameObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.template = GameContent.Data.Prompts.WorldButtonSign;
        prompt.Refresh();
        sign.plate = plate;
        sign.label = label;
        sign.gap = 0.45f;
        plate.gameObject.SetActive(false);
        return sign;
    }
}
