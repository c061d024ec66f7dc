using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// A titled wooden board that waits off the left edge of the screen and slides in and out by the
/// "openInventory" and "closeInventory" animations (the inventory and crafting panels share the look).
/// </summary>
public static class SlidingPanel
{
    public const float TitleHeight = 34f;

    /// <summary>The board under <paramref name="canvas"/>, <paramref name="top"/> pixels down, hidden at <c>-(width + 20)</c>.</summary>
    public static (RectTransform Panel, Animator Animator) Build(string name, Transform canvas, float top, Vector2 size,
        float openX, string title, float border)
    {
        float hiddenX = HiddenX(size);
        var panel = Rect(name, canvas, TopLeft, new Vector2(hiddenX, top), size);
        var frame = Image(panel, Sprites.Panel, null, ImageType.Sliced);
        frame.sliceBorder = Sprites.PanelBorder;
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime; // opens and shuts while the game stands still
        animator.runtimeAnimatorController = InventoryPanelAnimation.Controller(openX, hiddenX);
        Label("Title", panel.transform, TopCenter, new Vector2(0, border - 4), new Vector2(size.X - 2 * border, TitleHeight),
            title, 3, TextAlign.Center, Palette.BrownDark, outline: false);
        return (panel, animator);
    }

    public static float HiddenX(Vector2 size) => -(size.X + 20f);
}
