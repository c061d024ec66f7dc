/*
 * Drives the druid's talk bubble, the shop panel and the dialogue queue in a running game scene.
 * The bubble tests first put the player next to an NPC, then turn the bubble's place in the world
 * into a screen point and touch or click there, and finally read the quest's count and whether the
 * panel shows. The dialogue tests call the manager directly or go through the panel's buttons, and
 * read the result from the debug log and the line label. The last test measures the shop's talk
 * lines against the label without playing anything.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Quests;
using Emberwild.Game.Trade;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Trade;

/// <summary>The druid's talk bubble and finding quests, and the dialogue queue with the shop's talk row.</summary>
[Collection("Runtime")]
public sealed class TalkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no quest, panel state or log line
    /// carries over from one test to the next.
    /// </summary>
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private GameObject Druid => _f.Named(TalkButton.DruidName);
    private static GameObject Panel => GlobalObjects.instance!.shopPanel;

    /// <summary>
    /// Places the player directly, 0.8 to the side, and then runs 120 frames so the scene has
    /// reacted to the new position before a bubble is used.
    /// </summary>
    private void StandBeside(GameObject npc)
    {
        _f.Player.transform.position = npc.transform.position + new Vector3(0.8f, 0f, 0f);
        _f.Host.Step(120);
    }

    /// <summary>
    /// Takes the NPC's first child as its bubble. The point is worked out at the moment of the
    /// call, so ask for it after StandBeside.
    /// </summary>
    private static Vector2 BubbleOnScreen(GameObject npc) => WorldButtonPoint.Of(npc.transform.GetChild(0).gameObject);

    [Fact]
    public void A_finger_resting_on_the_druids_bubble_counts_the_finding_quest_every_frame_and_keeps_the_shop_open()
    {
        var goal = _f.SetQuest(GoalType.finding);
        StandBeside(Druid);
        var touches = _f.Host.Input.Touches;
        touches.Add(new Touch { fingerId = 0, position = BubbleOnScreen(Druid), phase = TouchPhase.Began });
        _f.Host.Step();
        // The with expression makes a changed copy, so it must be stored back in the list for the
        // next frames to see the new phase.
        touches[0] = touches[0] with { phase = TouchPhase.Stationary };
        _f.Host.Step(9);
        touches.Clear();
        _f.Host.Step();

        // The finger is down for 1 + 9 = 10 frames, and the range leaves room for up to two more
        // around the release.
        Assert.InRange(goal.currentAmount, 10, 12);
        Assert.True(Panel.activeSelf);
    }

    [Fact]
    public void Another_npcs_bubble_opens_the_shop_but_finds_nobody()
    {
        var goal = _f.SetQuest(GoalType.finding);
        // The copy brings the druid's components and bubble along, so the test changes nothing but
        // its place and its name.
        var other = EngineObject.Instantiate(Druid, Druid.transform.position + new Vector3(0f, -6f, 0f));
        other.name = "NPCShopMerchantObj";
        _f.Host.Step();
        StandBeside(other);

        _f.Click(BubbleOnScreen(other));

        Assert.True(Panel.activeSelf);
        Assert.Equal(0, goal.currentAmount);
    }

    [Fact]
    public void A_click_on_a_panel_over_the_bubble_is_not_a_tap_on_the_bubble()
    {
        var goal = _f.SetQuest(GoalType.finding);
        StandBeside(Druid);
        // Parented next to the shop panel and not inside it, so the button shows while the panel
        // is closed.
        var under = EngineObject.Instantiate(Panel.transform.Find("CloseButton")!.gameObject, Panel.transform.parent!);
        var rt = under.GetComponent<RectTransform>()!;
        // With anchors and pivot at zero the position is that of the button's own corner, and the
        // offset of 22 then puts the bubble's point inside the button instead of on its edge.
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = BubbleOnScreen(Druid) - new Vector2(22, 22);
        _f.Host.Step();

        _f.Click(BubbleOnScreen(Druid));

        Assert.Equal(0, goal.currentAmount);
        Assert.False(Panel.activeSelf);
    }

    private List<string> Lines() => _f.Host.Runtime.LogRecord.Entries.Where(e => e.Level == LogLevel.Debug).Select(e => e.Text).ToList();

    [Fact]
    public void A_conversation_logs_its_lines_one_at_a_time_then_ends_and_keeps_ending()
    {
        var manager = EngineObject.FindObjectOfType<DialogueManager>()!;
        // Remembered before the conversation starts, so that lines logged earlier can be skipped
        // in the comparison.
        int from = Lines().Count;

        manager.StartDialogue(new Dialogue { name = "Oak", sentences = new[] { "one", "two", "three" } });
        Assert.Equal("one", manager.lineText!.text);
        // Starting has already shown "one". The next two calls show "two" and "three", the third
        // finds nothing left and ends, and the fourth ends once more.
        manager.DisplayNextSentence();
        manager.DisplayNextSentence();
        manager.DisplayNextSentence();
        manager.DisplayNextSentence();

        Assert.Equal(new[] { "Starting conversation withOak", "one", "two", "three", "End conversation", "End conversation" },
            Lines().Skip(from).Where(l => !l.StartsWith("Checking", StringComparison.Ordinal)));
        Assert.Equal("", manager.lineText.text);
    }

    [Fact]
    public void An_empty_conversation_ends_at_once_and_a_restart_drops_what_was_left()
    {
        var manager = EngineObject.FindObjectOfType<DialogueManager>()!;
        manager.StartDialogue(new Dialogue { name = "Oak", sentences = new[] { "one", "two" } });
        // Counted after the first start, while "two" is still waiting. If the restart kept it, it
        // would show up in the log or in Remaining.
        int from = Lines().Count;

        manager.StartDialogue(new Dialogue { name = "Elm", sentences = Array.Empty<string>() });

        Assert.Equal(new[] { "Starting conversation withElm", "End conversation" }, Lines().Skip(from));
        Assert.Equal(0, manager.Remaining);
    }

    [Fact]
    public void The_shops_talk_button_starts_the_druids_conversation()
    {
        StandBeside(Druid);
        _f.Click(BubbleOnScreen(Druid));
        var line = EngineObject.FindObjectOfType<DialogueManager>()!.lineText!;

        _f.Click(Panel.transform.Find("TalkButton")!.gameObject.GetComponent<Button>()!);
        // Kept as a string, because the next click writes over the label.
        string first = line.text;
        _f.Click(Panel.transform.Find("NextLineButton")!.gameObject.GetComponent<Button>()!);

        Assert.True(_f.Host.Runtime.LogRecord.Contains("Starting conversation withDruid"));
        Assert.StartsWith("Welcome", first);
        Assert.NotEqual(first, line.text);
    }

    /// <summary>Every line the druid says wraps inside the shop panel's frame, in the rows the line label has.</summary>
    [Fact]
    public void The_druids_lines_stay_inside_the_shop_panels_frame()
    {
        var line = EngineObject.FindObjectOfType<DialogueManager>()!.lineText!;
        var label = line.GetComponent<RectTransform>()!.rect;
        var panel = Panel.GetComponent<RectTransform>()!.rect;
        float frame = Emberwild.Content.Trade.ShopPanelBuilder.FrameWidth;

        Assert.InRange(label.X, panel.X + frame + 1, float.MaxValue);
        Assert.InRange(label.X + label.Width, float.MinValue, panel.X + panel.Width - frame - 1);
        // Whole rows that fit, rounded down: a label 50 high with lines of 16 has 3.
        int rows = (int)(label.Height / (PixelFont.Default.LineHeight * line.fontSize));
        // One row is held back because wrapping leaves unused room at row ends. With 3 rows, a
        // sentence may measure at most two label widths.
        foreach (var sentence in Emberwild.Content.GameContent.Data.Shop.Talk)
            Assert.True(PixelFont.Default.MeasureWidth(sentence) * line.fontSize <= (rows - 1) * label.Width, $"'{sentence}' needs more rows than the label has");
    }
}
