/*
 * Builds the in-game display and returns a Hud holding the pieces that change during play. Both
 * bars come from Bar, which differs between them only in name, height and sprites, while the gold
 * and day rows are laid out directly in Build. The first gold and day values are copied from the
 * survival data once, so later changes have to be written to the returned texts.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>The in-game heads-up display: health and hunger bars, gold and the day counter.</summary>
public sealed class Hud
{
    /// <summary>
    /// Required and init-only: an initializer that leaves out a piece does not compile, and the
    /// references stay fixed afterwards.
    /// </summary>
    public required Canvas Canvas { get; init; }
    public required BarScript HealthBar { get; init; }
    public required BarScript HungerBar { get; init; }
    public required Text GoldText { get; init; }
    public required Text DayText { get; init; }
    /// <summary>The sun beside the day count; a scene with a light clock turns it into a moon at night.</summary>
    public required Image DayIcon { get; init; }

    public static Hud Build()
    {
        var canvas = Canvas("HUD", 10);
        var root = canvas.transform;
        // Rows are 44 high and start at 20 and 72, which leaves 8 between them; the gold and day
        // rows use the same heights to line up with the bars.
        var health = Bar("HealthBar", root, 20, Sprites.HeartIcon, Sprites.HealthFill);
        var hunger = Bar("HungerBar", root, 72, Sprites.FoodIcon, Sprites.HungerFill);

        var gold = Rect("Gold", root, TopRight, new Vector2(-20, 20), new Vector2(190, 44));
        Image(Rect("CoinIcon", gold.transform, new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(42, 42)), Sprites.CoinIcon);
        // Starts 12 past the 42 wide coin, and 54 + 136 fills the row's 190 exactly.
        var goldText = Text(Rect("GoldValue", gold.transform, new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(136, 40)),
            GameContent.Data.Survival.StartingGold.ToString(), 3, TextAlign.Left, Palette.Yellow);

        var day = Rect("Day", root, TopRight, new Vector2(-20, 72), new Vector2(190, 44));
        var dayIcon = Image(Rect("DayIcon", day.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(42, 42)), Sprites.SunIcon);
        Text(Rect("DayCaption", day.transform, new Vector2(0, 0.5f), new Vector2(54, 0), new Vector2(70, 40)), "DAY", 2, TextAlign.Left, Palette.ParchmentLight);
        var dayText = Text(Rect("DayValue", day.transform, new Vector2(0, 0.5f), new Vector2(118, 0), new Vector2(72, 40)),
            GameContent.Data.Survival.StartDay.ToString(), 3, TextAlign.Left, Palette.ParchmentLight);

        return new Hud { Canvas = canvas, HealthBar = health, HungerBar = hunger, GoldText = goldText, DayText = dayText, DayIcon = dayIcon };
    }

    private static BarScript Bar(string name, Transform parent, float y, Engine.Rendering.Sprite icon, Engine.Rendering.Sprite fill)
    {
        var holder = Rect(name, parent, TopLeft, new Vector2(20, y), new Vector2(340, 44));
        Image(Rect("Icon", holder.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(42, 42)), icon);
        var frame = Rect("Frame", holder.transform, new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(288, 34));
        var frameImage = Image(frame, Sprites.BarFrame, null, ImageType.Sliced);
        frameImage.sliceBorder = Sprites.BarBorder;
        frameImage.sliceScale = 2f;
        // The inset is the border times 2 to match sliceScale above, which keeps the fill inside
        // the drawn frame; change both together.
        var fillRect = Fill("Fill", frame.transform, Sprites.BarBorder * 2f);
        var content = Image(fillRect, fill, null, ImageType.Filled);
        // Created after the fill, so as the later sibling it is drawn over it.
        var value = Text(Fill("Value", frame.transform), "", 2, TextAlign.Center, Color.White);
        var bar = frame.gameObject.AddComponent<BarScript>();
        bar.lerpSpeed = GameContent.Data.Survival.BarLerpSpeed;
        bar.valueText = value;
        bar.content = content;
        return bar;
    }
}
