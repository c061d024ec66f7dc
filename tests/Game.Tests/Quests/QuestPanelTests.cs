/*
 * Checks the built quest panel by its layout, its animation and the room it leaves for text.
 * QuestFixture supplies a running scene with the panel and a giver, and PartsOf picks out the
 * components the clips change. The first test follows one quest from completion to the next
 * hand-out by running the host to set moments, while the other two compare rectangles and text
 * widths. Rectangles have y growing downwards, so Y + Height is the lower edge.
 */
using Emberwild.Content.Quests;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Quests;

/// <summary>The game's quest panel: where it sits on the HUD, what its clips show, and that the authored quests fit it.</summary>
[Collection("Runtime")]
public sealed class QuestPanelTests
{
    /// <summary>
    /// The first quest needs a single kill, so one EnemyKilled call completes it; the second needs
    /// four, which gives the "0/4" read at the end.
    /// </summary>
    private static Quest[] Quests() =>
    [
        TestQuests.Of(GoalType.kill, 1, gold: 5, description: "first"),
        TestQuests.Of(GoalType.kill, 4, gold: 30, description: "second"),
        TestQuests.Of(GoalType.kill, 4, description: "third"),
    ];

    private static (RectTransform rect, CanvasGroup group, GameObject done) PartsOf(QuestFixture f)
    {
        var panel = f.Giver.questUIPrefab;
        return (panel.GetComponent<RectTransform>()!, panel.GetComponent<CanvasGroup>()!,
            panel.transform.Find(QuestPanelAnimation.DoneLabel)!.gameObject);
    }

    [Fact]
    public void The_panel_rests_in_view_marks_completion_hides_on_close_and_slides_back_with_the_next_quest()
    {
        using var f = QuestFixture.Started(Quests());
        var (rect, group, done) = PartsOf(f);
        Assert.NotNull(f.Giver.questUIPrefab.GetComponent<QuestUI>());
        Assert.Equal(QuestPanelBuilder.RestY, rect.anchoredPosition.Y);
        Assert.Equal(1f, group.alpha);
        Assert.False(done.activeSelf);

        // Time is counted from this kill: the checks below fall at 1 s, 3 s and 5 s, well away
        // from the moments when the panel closes and shows again.
        f.Giver.currentQuest.goal.EnemyKilled();
        f.Host.Run(1f);
        Assert.True(done.activeSelf);
        Assert.Equal(1f, group.alpha);

        f.Host.Run(2f); // closed since 2.1 s
        Assert.Equal(0f, group.alpha);
        // Zero alpha alone would not do: the panel's lower edge must also be at or above the top
        // of the screen.
        Assert.True(rect.rect.Y + rect.rect.Height <= 0f, "closed panel is above the screen");

        f.Host.Run(2f); // shown again since 4.1 s
        Assert.True(f.PanelIs("ShowQuest"));
        Assert.Equal(QuestPanelBuilder.RestY, rect.anchoredPosition.Y);
        Assert.Equal(1f, group.alpha);
        Assert.False(done.activeSelf);
        Assert.Equal("second", f.Giver.descriptionText.text);
        Assert.Equal("0/4", f.Giver.counterText.text);
    }

    [Fact]
    public void The_panel_keeps_clear_of_the_bars_gold_and_day_and_never_catches_taps()
    {
        using var f = QuestFixture.Started(Quests());
        var hud = Hud.Build();
        // Moved onto the real HUD's canvas so that its rectangle is laid out in the same space as
        // the bars it is compared with.
        f.Giver.questUIPrefab.transform.SetParent(hud.Canvas.transform, false);
        var panel = f.Giver.questUIPrefab.GetComponent<RectTransform>()!.rect;

        foreach (var other in new[] { hud.HealthBar.transform.parent!, hud.HungerBar.transform.parent!, hud.GoldText.transform.parent!, hud.DayText.transform.parent! })
        {
            var r = other.gameObject.GetComponent<RectTransform>()!.rect;
            // Two rectangles overlap when each starts before the other ends, on both axes. The
            // comparisons are strict, so edges that only touch pass: a panel ending at x = 100 is
            // clear of a box starting at 100.
            bool overlaps = panel.X < r.X + r.Width && r.X < panel.X + panel.Width && panel.Y < r.Y + r.Height && r.Y < panel.Y + panel.Height;
            Assert.False(overlaps, $"quest panel overlaps {other.name}");
        }
        Assert.False(f.Giver.questUIPrefab.GetComponent<CanvasGroup>()!.blocksRaycasts);
        // No lower than the bars beside it: the play area just north of the player stays in view.
        var hunger = hud.HungerBar.transform.parent!.gameObject.GetComponent<RectTransform>()!.rect;
        Assert.True(panel.Y + panel.Height <= hunger.Y + hunger.Height, "quest panel reaches below the bars");
    }

    [Fact]
    public void Every_authored_description_fits_on_one_line_of_the_panel()
    {
        using var f = QuestFixture.Started(Quests());
        var label = f.Giver.descriptionText;
        // The limit is the label's own width, not the panel's, and the font's measured width is
        // scaled by the label's size before comparing. Changing the label's size or width, or
        // authoring a longer quest, can each break this.
        float width = label.GetComponent<RectTransform>()!.rect.Width;
        foreach (var q in QuestBook.Fixed().Concat(QuestBook.Pool()))
            Assert.True(PixelFont.Default.MeasureWidth(q.description) * label.fontSize <= width, $"'{q.description}' is too wide");
    }
}
