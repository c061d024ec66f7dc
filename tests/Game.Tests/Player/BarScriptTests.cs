/*
 * Checks a bar alone and then a Stat driving a bar, separating the target fill, which changes as
 * soon as a value is set, from the image's fill, which eases towards it over frames. The host
 * field exists before any bar is built and supplies the frames and their length. Tests of the
 * easing start the image at 1, so that its distance from the target can be measured.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;

namespace Emberwild.Game.Tests.Player;

/// <summary>Bars and stats: the label, the target fill, the easing and the clamped value.</summary>
[Collection("Runtime")]
public sealed class BarScriptTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_value_sets_the_label_and_the_target_fill_but_the_image_does_not_jump()
    {
        var bar = SurvivalScene.Bar("Health");
        bar.MaxValue = 100f;
        // Starting from full makes a jump visible: the target becomes 87.5 / 100 = 0.875 while the
        // image must still read 1.
        bar.content.fillAmount = 1f;
        bar.Value = 87.5f;

        Assert.Equal("87.5/100", bar.valueText!.text);
        Assert.Equal(0.875f, bar.fillAmount);
        Assert.Equal(1f, bar.content.fillAmount);
    }

    [Fact]
    public void A_tool_wear_bar_keeps_its_label()
    {
        var bar = SurvivalScene.Bar("Wear");
        // The component sits on the bar's parent before any value is set; the label then stays
        // untouched while the fill still follows, 10 / 40 = 0.25.
        bar.transform.parent!.gameObject.AddComponent<ToolHealthSideComponent>();
        bar.valueText!.text = "as authored";
        bar.MaxValue = 40f;
        bar.Value = 10f;

        Assert.Equal("as authored", bar.valueText.text);
        Assert.Equal(0.25f, bar.fillAmount);
    }

    [Theory]
    [InlineData(1f / 60f, 6f, 0.1f)]  // each frame closes a tenth of the gap
    [InlineData(1f / 60f, 3f, 0.05f)]
    [InlineData(0.5f, 10f, 1f)]        // a factor above 1 is held to 1: the fill lands on target
    public void The_fill_closes_the_same_share_of_the_gap_each_frame(float frameTime, float lerpSpeed, float share)
    {
        _host.FrameTime = frameTime;
        var bar = SurvivalScene.Bar("Health", lerpSpeed: lerpSpeed);
        bar.MaxValue = 100f;
        bar.content.fillAmount = 1f;
        bar.Value = 50f;
        _host.Step(); // the bar's first frame only starts it

        for (int i = 0; i < 3; i++)
        {
            // The share is frame time times lerpSpeed, held to 1. At 1/60 s and speed 6 it is 0.1,
            // so the gap runs 0.5, 0.45, 0.405; at 0.5 s and speed 10 the product is 5, and the
            // gap closes in one frame.
            float gap = bar.content.fillAmount - 0.5f;
            _host.Step();
            Assert.Equal(gap * (1f - share), bar.content.fillAmount - 0.5f, 1e-5f);
        }
    }

    [Theory]
    [InlineData(5f, 1f)]   // game time stopped: the fill stands still
    [InlineData(0f, 0f)]   // except an empty bar, which shows empty (death stops time in the same frame)
    public void While_game_time_is_stopped_only_an_empty_target_moves_the_fill(float value, float shownFill)
    {
        var bar = SurvivalScene.Bar("Health");
        bar.MaxValue = 10f;
        bar.content.fillAmount = 1f;
        bar.Value = value;
        Time.timeScale = 0f;
        // Thirty frames, so that even a slow creep of the fill would show.
        _host.Step(30);
        Assert.Equal(shownFill, bar.content.fillAmount);
    }

    [Theory]
    [InlineData(-5f, 0f, "0/100")]
    [InlineData(120f, 100f, "100/100")]
    [InlineData(42.25f, 42.25f, "42.25/100")]
    public void Stat_holds_its_value_within_0_and_the_maximum(float written, float stored, string label)
    {
        var stat = new Stat { bar = SurvivalScene.Bar("Health"), maxVal = 100f };
        stat.Initialize();
        // Written past the ends on purpose: -5 is stored as 0 and 120 as 100, and the label and
        // fill must follow the stored value, not the written one.
        stat.CurrentVal = written;

        Assert.Equal(stored, stat.CurrentVal);
        Assert.Equal(label, stat.bar.valueText!.text);
        Assert.Equal(stored / 100f, stat.bar.fillAmount);
    }

    [Fact]
    public void Initialize_with_a_carried_value_tells_the_bar_its_maximum_first()
    {
        var stat = new Stat { bar = SurvivalScene.Bar("Wear"), maxVal = 50f };
        // The label "30/50" and the fill of 0.6 can only come out if the bar knows its maximum of
        // 50 when they are worked out.
        stat.Initialize(30f);

        Assert.Equal(30f, stat.CurrentVal);
        Assert.Equal(50f, stat.bar.MaxValue);
        Assert.Equal("30/50", stat.bar.valueText!.text);
        Assert.Equal(0.6f, stat.bar.fillAmount);
    }
}
