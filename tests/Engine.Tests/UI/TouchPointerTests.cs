/*
 * Puts finger states into a headless host, steps it, and checks the pointer events heard by boxes
 * that carry a PointerLog. A touch stays in the host's input list until a later call replaces or
 * removes it, so each phase needs a frame of its own before the next one for that finger. The
 * journal is static and outlives a test, so the constructor empties it and each test reads it once
 * at the end.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;
using TouchPhase = Emberwild.Engine.Input.TouchPhase;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Fingers drive the interface as the mouse does, one pointer each.</summary>
[Collection("Runtime")]
public sealed class TouchPointerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public TouchPointerTests() => PointerLog.Reset();
    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("ended", true)]
    [InlineData("removed", true)]
    [InlineData("canceled", false)]
    public void A_finger_works_like_the_mouse(string lift, bool clicks)
    {
        Box(Canvas(), "A", 100, 100, 200, 200).Log();

        _host.Touch(3, 150, 150, TouchPhase.Began);
        _host.Step();
        Assert.True(EventSystem.IsPointerOverUI(EventSystem.TouchPointerId(3)));
        Assert.False(EventSystem.IsPointerOverUI()); // the mouse is elsewhere
        // Two pixels of travel must stay too short for a drag: the log would write BeginDrag, and
        // none is expected below.
        _host.Touch(3, 152, 150, TouchPhase.Moved);
        _host.Step();
        switch (lift)
        {
            case "ended": _host.Touch(3, 152, 150, TouchPhase.Ended); break;
            // The finger leaves the list without an Ended phase, and this still has to count as a
            // full click.
            case "removed": _host.Lift(3); break;
            case "canceled": _host.Touch(3, 152, 150, TouchPhase.Canceled); break;
        }
        _host.Step();

        var expected = clicks ? new[] { "A.Down", "A.Up", "A.Click" } : new[] { "A.Down", "A.Up" };
        Assert.Equal(expected, PointerLog.Take());
    }

    [Fact]
    public void Two_fingers_are_separate_pointers()
    {
        var canvas = Canvas();
        Box(canvas, "Item", 100, 100, 100, 100).Log();
        Box(canvas, "Target", 600, 100, 100, 100).Log();
        Box(canvas, "Button", 100, 400, 100, 100).Log();

        _host.Touch(0, 150, 150, TouchPhase.Began);
        _host.Touch(1, 150, 450, TouchPhase.Began);
        _host.Step();
        Assert.Equal(2, EventSystem.touchCount);
        // 650 falls in Target's span of 600 to 700. The long move turns the press into a drag, so
        // Item gets no Click and Target gets the Drop.
        _host.Touch(0, 650, 150, TouchPhase.Moved);
        _host.Touch(1, 150, 450, TouchPhase.Ended);
        _host.Step();
        // Finger 1 is still in the input list here, but an ended touch no longer counts.
        Assert.Equal(1, EventSystem.touchCount);
        _host.Touch(0, 650, 150, TouchPhase.Ended);
        _host.Lift(1);
        _host.Step();

        var journal = PointerLog.Take();
        // Both fingers write to one journal, so the order is checked per finger and not between
        // them.
        Assert.Equal(new[] { "Button.Down", "Button.Up", "Button.Click" }, journal.Where(j => j.StartsWith("Button")));
        Assert.Equal(new[] { "Item.Down", "Item.BeginDrag", "Item.Drag", "Item.Up", "Target.Drop", "Item.EndDrag" },
            journal.Where(j => !j.StartsWith("Button")));
        Assert.Equal(0, EventSystem.touchCount);
    }

    [Fact]
    public void A_finger_echoed_as_a_mouse_click_clicks_once()
    {
        Box(Canvas(), "A", 100, 100, 200, 200).Log();
        _host.Touch(0, 150, 150, TouchPhase.Began);
        // Mouse also runs the frame, so the touch set just before it and the mouse state arrive
        // together.
        _host.Mouse(150, 150, true);
        _host.Touch(0, 150, 150, TouchPhase.Ended);
        _host.Mouse(150, 150, false);
        Assert.Equal(new[] { "A.Down", "A.Up", "A.Click" }, PointerLog.Take());
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_clicks()
    {
        Box(Canvas(), "A", 100, 100, 200, 200).Log();
        // No Began was ever sent: the first sight of finger 7 is its end, and one frame must yield
        // all three events.
        _host.Touch(7, 150, 150, TouchPhase.Ended);
        _host.Step();
        Assert.Equal(new[] { "A.Down", "A.Up", "A.Click" }, PointerLog.Take());
    }
}
