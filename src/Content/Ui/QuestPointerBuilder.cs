using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The quest arrow on the HUD: one small picture, placed by its middle from the canvas's top left so the pointer
/// can set it to any point of the screen's edge, and under everything else on the HUD. It takes no clicks: whatever
/// it covers stays pressable.
/// </summary>
public static class QuestPointerBuilder
{
    public static QuestPointer Build(Transform canvas, WalkableGrid grid, Transform sections, Transform druid)
    {
        var numbers = GameContent.Data.Pointer;
        var rt = Rect("QuestPointer", canvas, TopLeft, Vector2.Zero, new Vector2(numbers.Size, numbers.Size));
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.transform.SetSiblingIndex(0); // drawn first: every panel opened over the play covers it
        var pictures = SpriteSheets.Shipped.Series("QuestArrow");
        var image = Image(rt, pictures[0]);
        image.raycastTarget = false;
        var pointer = rt.gameObject.AddComponent<QuestPointer>();
        pointer.arrow = image;
        pointer.pictures = pictures;
        pointer.grid = grid;
        pointer.sections = sections;
        pointer.druid = druid;
        pointer.breaks = GameContent.Data.Hits.Breaks;
        pointer.frameMin = new Vector2(numbers.EdgeLeft, numbers.EdgeTop);
        pointer.frameMax = new Vector2(RenderRegistry.UiWidth - numbers.EdgeRight, RenderRegistry.UiHeight - numbers.EdgeBottom);
        pointer.onScreenMargin = numbers.OnScreenMargin;
        pointer.onScreenShare = numbers.OnScreenShare;
        pointer.covers = numbers.Covers.ToArray();
        return pointer;
    }
}
