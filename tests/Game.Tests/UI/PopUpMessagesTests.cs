/*
 * Calls the pop-up system directly in the small scene of PopUpFixture and counts what is alive
 * after an exact number of frames. Messages() lists the children of the system's canvas and
 * MoneyPopUps() the root objects in the world, so the two kinds are told apart by where they live.
 * Lifetimes are checked from both sides, one frame before the end and at it, with 60 frames to the
 * second. The last tests cover templates that are missing or of the wrong type, and a second
 * system.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.UI;

/// <summary>Centre messages and money pop-ups: text, place, lifetime, overlap, and missing templates.</summary>
[Collection("Runtime")]
public sealed class PopUpMessagesTests
{
    [Fact]
    public void The_inventory_is_full_message_shows_at_the_centre_on_the_canvas_for_1_8_seconds()
    {
        using var f = PopUpFixture.Started();
        f.System.PopUpMessage("The inventory is full!");

        var message = Assert.Single(f.Messages());
        Assert.Equal("The inventory is full!", message.GetComponent<Text>()!.text);
        Assert.Same(f.System.canvas, message.transform.parent);
        Assert.Equal(new Vector3(640, 360, 0), message.transform.position);

        // 1.8 seconds at 60 frames a second are 108 steps: after 107 the message must still be
        // there, and the next step removes it.
        f.Host.Step(107);
        Assert.Single(f.Messages());
        f.Host.Step(); // 1.8 s
        Assert.Empty(f.Messages());
    }

    [Theory]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(1081, 720, 540, 360)]   // halved as whole pixels
    [InlineData(1920, 1081, 960, 540)]
    [InlineData(1, 1, 0, 0)]
    public void The_centre_is_half_the_window_in_whole_pixels(int width, int height, int x, int y)
    {
        // The window is sized before the scene is built. Whole-number halving drops the remainder,
        // so 1081 gives 540 and a window of one pixel gives 0.
        using var f = PopUpFixture.Started(window: new Point(width, height));
        f.System.PopUpMessage("hi");
        Assert.Equal(new Vector3(x, y, 0), Assert.Single(f.Messages()).transform.position);
    }

    [Fact]
    public void Two_messages_half_a_second_apart_overlap_and_each_lasts_1_8_s_from_its_own_call()
    {
        using var f = PopUpFixture.Started();
        f.System.PopUpMessage("first");
        f.Host.Step(30);
        f.System.PopUpMessage("second");
        f.Host.Step();

        var both = f.Messages();
        Assert.Equal(2, both.Count);
        // Messages do not stack or push each other aside: both share one position and one
        // rectangle.
        Assert.Equal(both[0].transform.position, both[1].transform.position);
        Assert.Equal(both[0].GetComponent<RectTransform>()!.rect, both[1].GetComponent<RectTransform>()!.rect);

        // 30 + 1 + 77 makes 108 steps since the first call, which ends the first message. The
        // second began at step 30, so it ends at 138, another 30 steps on.
        f.Host.Step(77); // 1.8 s after the first
        Assert.Equal("second", Assert.Single(f.Messages()).GetComponent<Text>()!.text);
        f.Host.Step(30); // 1.8 s after the second
        Assert.Empty(f.Messages());
    }

    [Theory]
    [InlineData("")]
    [InlineData("  odd   spacing ")]
    [InlineData("video ad is not loaded")]
    public void Any_message_text_is_shown_unchanged(string text)
    {
        // Nothing is trimmed, collapsed or rejected: even an empty text makes a message object.
        using var f = PopUpFixture.Started();
        f.System.PopUpMessage(text);
        Assert.Equal(text, Assert.Single(f.Messages()).GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(7, "+7")]
    [InlineData(12, "+12")]
    [InlineData(0, "+0")]
    [InlineData(-5, "+-5")]            // no sign handling
    [InlineData(1000000, "+1000000")]  // plain decimal, no separators
    public void A_money_pop_up_reads_plus_the_amount_in_the_world_for_0_4_seconds(int value, string text)
    {
        using var f = PopUpFixture.Started();
        f.System.MoneyPopUpText(new Vector2(3.5f, -2f), value);

        var popUp = Assert.Single(f.MoneyPopUps());
        Assert.Equal(text, popUp.GetComponent<Text>()!.text);
        Assert.Equal(new Vector3(3.5f, -2f, 0f), popUp.transform.position);
        Assert.Null(popUp.transform.parent);

        // 0.4 seconds are 24 steps, so the pop-up lives through 23 and is gone after one more.
        f.Host.Step(23);
        Assert.Single(f.MoneyPopUps());
        f.Host.Step(); // 0.4 s
        Assert.Empty(f.MoneyPopUps());
    }

    [Fact]
    public void Before_the_first_frame_the_message_template_in_the_scene_is_replaced_by_the_resource()
    {
        using var f = PopUpFixture.Started();
        // Started has already stepped one frame, in which the system loaded its templates, so the
        // field now holds the very object that the resource path gives.
        Assert.Same(Resources.Load<GameObject>(PopUpMessagesSystem.MessageTemplatePath), f.System.popUpMessagePrefab);
    }

    [Fact]
    public void Missing_templates_show_nothing_and_log_an_error_each_time()
    {
        using var f = PopUpFixture.Started(templates: false);
        f.System.PopUpMessage("The inventory is full!");
        f.System.MoneyPopUpText(Vector2.Zero, 3);
        f.Host.Step();

        Assert.Empty(f.Messages());
        Assert.Empty(f.MoneyPopUps());
        // One error for each of the two calls: a missing template is reported whenever it is
        // needed, not just once.
        Assert.Equal(2, f.Host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void A_resource_that_is_not_an_object_leaves_the_template_empty()
    {
        using var f = PopUpFixture.Started(templates: false);
        // The path is taken, but by a string, so loading it as a GameObject yields null.
        f.Host.Runtime.Resources.Register(PopUpMessagesSystem.MessageTemplatePath, "not a template");
        var late = new GameObject("Late").AddComponent<PopUpMessagesSystem>(); // warns, but loads in its Start all the same
        // Sharing the fixture's canvas lets Messages(), which reads that canvas, see anything this
        // second system would show.
        late.canvas = f.System.canvas;
        // Set before the step, so finding null afterwards proves that loading overwrote the field
        // even though it got nothing.
        late.popUpMessagePrefab = new GameObject("whatever the scene held");
        f.Host.Step();

        Assert.Null(late.popUpMessagePrefab);
        late.PopUpMessage("x");
        Assert.Empty(f.Messages());
    }

    [Fact]
    public void A_second_system_warns_and_the_first_stays_registered()
    {
        using var f = PopUpFixture.Started();
        // No step follows, because the check for a second instance happens as soon as the
        // component is added.
        new GameObject("PopUps 2").AddComponent<PopUpMessagesSystem>();
        Assert.Same(f.System, PopUpMessagesSystem.instance);
        Assert.Equal(1, f.Host.Runtime.LogRecord.Count(LogLevel.Warning, SingleInstance.Warning));
    }
}
