using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;

namespace Emberwild.Engine.Tests.UI;

[Collection("Runtime")]
public sealed class EventSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public EventSystemTests() => PointerLog.Reset();
    public void Dispose() => _host.Dispose();

    private void Click(float x, float y)
    {
        _host.Mouse(x, y, true);
        _host.Mouse(x, y, false);
    }

    [Theory]
    [InlineData("siblings", 250, 250, "B")] // B is the later sibling: drawn over A where they overlap
    [InlineData("siblings", 150, 150, "A")]
    [InlineData("canvases", 300, 300, "High")] // sorting order beats creation order
    [InlineData("nested", 310, 310, "Child")]
    [InlineData("nested", 210, 210, "Parent")]
    public void The_topmost_element_under_the_pointer_gets_the_click(string layout, float x, float y, string expected)
    {
        switch (layout)
        {
            case "siblings":
                var canvas = Canvas();
                Box(canvas, "A", 100, 100, 200, 200).Log();
                Box(canvas, "B", 200, 200, 200, 200).Log();
                break;
            case "canvases":
                Box(Canvas("front", sortingOrder: 5), "High", 0, 0, 1280, 720).Log();
                Box(Canvas("back", sortingOrder: 0), "Low", 0, 0, 1280, 720).Log();
                break;
            case "nested":
                var parent = Box(Canvas(), "Parent", 200, 200, 300, 300);
                parent.Log();
                Box(parent, "Child", 100, 100, 50, 50).Log(); // child rectangles are relative to the parent
                break;
        }

        Click(x, y);

        Assert.Equal(new[] { $"{expected}.Down", $"{expected}.Up", $"{expected}.Click" }, PointerLog.Take());
    }

    [Theory]
    [InlineData("nothing", "Top")]
    [InlineData("group", "Bottom")]
    [InlineData("raycastTarget", "Bottom")]
    [InlineData("inactive", "Bottom")]
    [InlineData("graphicDisabled", "Bottom")]
    public void A_hidden_top_element_lets_the_pointer_through(string hiddenBy, string expected)
    {
        var canvas = Canvas();
        Box(canvas, "Bottom", 0, 0, 400, 400).Log();
        var layer = Box(canvas, "Layer", 0, 0, 400, 400, image: false);
        var top = Box(layer, "Top", 50, 50, 300, 300);
        top.Log();
        switch (hiddenBy)
        {
            case "group": layer.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "raycastTarget": top.GetComponent<Image>()!.raycastTarget = false; break;
            case "inactive": layer.SetActive(false); break;
            case "graphicDisabled": top.GetComponent<Image>()!.enabled = false; break;
        }

        Click(200, 200);

        Assert.Equal(new[] { $"{expected}.Down", $"{expected}.Up", $"{expected}.Click" }, PointerLog.Take());
    }

    [Theory]
    [InlineData(6f, 0f, false)] // exactly the threshold is still a click
    [InlineData(4f, 4f, false)]
    [InlineData(5f, 5f, true)] // 7 px diagonally, though under 6 on each axis
    [InlineData(0f, -7f, true)]
    public void A_press_becomes_a_drag_only_past_the_threshold(float dx, float dy, bool drags)
    {
        Box(Canvas(), "Item", 100, 100, 200, 200).Log();

        _host.Mouse(150, 150, true);
        _host.Mouse(150 + dx, 150 + dy, true);
        _host.Mouse(150 + dx, 150 + dy, false);

        // The dragged item takes drops too, but never its own.
        var expected = drags
            ? new[] { "Item.Down", "Item.BeginDrag", "Item.Drag", "Item.Up", "Item.EndDrag" }
            : new[] { "Item.Down", "Item.Up", "Item.Click" };
        Assert.Equal(expected, PointerLog.Take());
    }

    [Fact]
    public void A_drag_drops_on_the_target_under_the_dragged_item()
    {
        var canvas = Canvas();
        Box(canvas, "Target", 400, 100, 100, 100).Log();
        var item = Box(canvas, "Item", 100, 100, 100, 100); // drawn after the target: on top when over it
        item.Log();
        item.AddComponent<FollowPointer>();

        _host.Mouse(150, 150, true);
        _host.Mouse(170, 150, true);
        _host.Mouse(450, 150, true);
        Assert.True(item.GetComponent<RectTransform>()!.rect.Contains(new Vector2(450, 150)));
        _host.Mouse(450, 150, false);

        Assert.Equal(new[] { "Item.Down", "Item.BeginDrag", "Item.Drag", "Item.Drag", "Item.Up", "Target.Drop", "Item.EndDrag" },
            PointerLog.Take());
        Assert.Equal(("Item", new Vector2(150, 150), new Vector2(450, 150)), PointerLog.LastDrop);
    }

    [Theory]
    [InlineData(900, 500)] // empty canvas
    [InlineData(450, 150)] // a plain panel covers the target and catches the ray
    public void A_drag_released_where_nothing_takes_drops_just_ends(float x, float y)
    {
        var canvas = Canvas();
        Box(canvas, "Item", 100, 100, 100, 100).Log();
        Box(canvas, "Target", 400, 100, 100, 100).Log();
        Box(canvas, "Cover", 400, 100, 100, 100);

        _host.Mouse(150, 150, true);
        _host.Mouse(x, y, true);
        _host.Mouse(x, y, false);

        Assert.Equal(new[] { "Item.Down", "Item.BeginDrag", "Item.Drag", "Item.Up", "Item.EndDrag" }, PointerLog.Take());
    }

    [Fact]
    public void Each_event_kind_bubbles_to_the_nearest_parent_that_handles_it()
    {
        var outer = Box(Canvas(), "Outer", 100, 100, 400, 400);
        outer.Log();
        var middle = Box(outer, "Middle", 0, 0, 400, 400);
        middle.AddComponent<ClickOnly>();
        Box(middle, "Icon", 100, 100, 100, 100); // an image with no handlers of its own

        Click(250, 250);

        Assert.Equal(new[] { "Outer.Down", "Outer.Up", "Middle.Click" }, PointerLog.Take());
    }

    [Fact]
    public void Release_over_another_element_is_no_click()
    {
        var canvas = Canvas();
        Box(canvas, "A", 100, 100, 100, 100).AddComponent<ClickOnly>();
        Box(canvas, "B", 300, 100, 100, 100).AddComponent<ClickOnly>();

        _host.Mouse(150, 150, true);
        _host.Mouse(350, 150, true); // nothing here drags, so moving is no drag either
        _host.Mouse(350, 150, false);
        _host.Mouse(160, 150, true);
        _host.Mouse(180, 160, false); // moved, but released over the pressed element

        Assert.Equal(new[] { "A.Click" }, PointerLog.Take());
    }

    [Theory]
    [InlineData("ended", true)]
    [InlineData("removed", true)]
    [InlineData("canceled", false)]
    public void A_finger_works_like_the_mouse(string lift, bool clicks)
    {
        Box(Canvas(), "A", 100, 100, 200, 200).Log();

        _host.Touch(3, 150, 150, Input.TouchPhase.Began);
        _host.Step();
        Assert.True(EventSystem.IsPointerOverUI(EventSystem.TouchPointerId(3)));
        Assert.False(EventSystem.IsPointerOverUI()); // the mouse is elsewhere
        _host.Touch(3, 152, 150, Input.TouchPhase.Moved);
        _host.Step();
        switch (lift)
        {
            case "ended": _host.Touch(3, 152, 150, Input.TouchPhase.Ended); break;
            case "removed": _host.Lift(3); break;
            case "canceled": _host.Touch(3, 152, 150, Input.TouchPhase.Canceled); break;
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

        _host.Touch(0, 150, 150, Input.TouchPhase.Began);
        _host.Touch(1, 150, 450, Input.TouchPhase.Began);
        _host.Step();
        Assert.Equal(2, EventSystem.touchCount);
        _host.Touch(0, 650, 150, Input.TouchPhase.Moved);
        _host.Touch(1, 150, 450, Input.TouchPhase.Ended);
        _host.Step();
        Assert.Equal(1, EventSystem.touchCount);
        _host.Touch(0, 650, 150, Input.TouchPhase.Ended);
        _host.Lift(1);
        _host.Step();

        var journal = PointerLog.Take();
        Assert.Equal(new[] { "Button.Down", "Button.Up", "Button.Click" }, journal.Where(j => j.StartsWith("Button")));
        Assert.Equal(new[] { "Item.Down", "Item.BeginDrag", "Item.Drag", "Item.Up", "Target.Drop", "Item.EndDrag" },
            journal.Where(j => !j.StartsWith("Button")));
        Assert.Equal(0, EventSystem.touchCount);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_clicks()
    {
        Box(Canvas(), "A", 100, 100, 200, 200).Log();
        _host.Touch(7, 150, 150, Input.TouchPhase.Ended);
        _host.Step();
        Assert.Equal(new[] { "A.Down", "A.Up", "A.Click" }, PointerLog.Take());
    }

    [Fact]
    public void The_mouse_enters_and_leaves_nested_elements_once()
    {
        var panel = Box(Canvas(), "Panel", 100, 100, 400, 400);
        panel.Log().logHover = true;
        Box(panel, "Icon", 100, 100, 100, 100).Log().logHover = true;

        _host.Mouse(120, 120, false);
        _host.Mouse(250, 250, false); // onto the icon: still inside the panel
        _host.Mouse(120, 120, false);
        _host.Mouse(900, 600, false);

        Assert.Equal(new[] { "Panel.Enter", "Icon.Enter", "Icon.Exit", "Panel.Exit" }, PointerLog.Take());
    }

    [Fact]
    public void World_code_in_update_knows_whether_the_press_was_on_the_ui()
    {
        var canvas = Canvas();
        Box(canvas, "Panel", 0, 0, 200, 200);
        Box(canvas, "Label", 300, 0, 200, 200).GetComponent<Image>()!.raycastTarget = false;
        var world = new GameObject("world").AddComponent<WorldTapper>();

        Click(100, 100);
        Click(400, 100);
        Click(800, 400);

        Assert.Equal(new[] { true, false, false }, world.taps);
    }

    [Fact]
    public void Window_pixels_are_mapped_through_the_letterboxed_ui_scale()
    {
        // 1000×600 holds the world canvas at ×3: 960×540 at (20, 30), so one UI pixel is 0.75 window pixels.
        _host.Runtime.Rendering.SetWindowSize(1000, 600);
        Box(Canvas(), "A", 100, 100, 100, 100).Log();

        Click(100, 100); // UI (106.7, 93.3): just above the box
        Click(130, 140); // UI (146.7, 146.7)

        Assert.Equal(new[] { "A.Down", "A.Up", "A.Click" }, PointerLog.Take());
        Assert.Equal(new Vector2(146.66667f, 146.66667f), EventSystem.current.GetPointer(EventSystem.MousePointerId)!.position);
    }

    [Fact]
    public void Pointer_frames_allocate_nothing()
    {
        var canvas = Canvas();
        for (int i = 0; i < 20; i++) Box(canvas, "B" + i, i * 40, 100, 60, 60).Log();
        var item = Box(canvas, "Item", 100, 300, 60, 60);
        item.AddComponent<FollowPointer>();
        _host.Touch(2, 400, 130, Input.TouchPhase.Began);
        _host.Mouse(130, 330, true);
        var input = _host.Runtime.Input;
        var events = _host.Runtime.Events;

        long before = 0;
        for (int i = 0; i < 60; i++)
        {
            if (i == 10) before = GC.GetAllocatedBytesForCurrentThread(); // after warming up
            _host.Input.MousePosition = new Vector2(140 + i, 330 + i % 3); // dragging over the row
            input.Sample(HeadlessHost.DefaultFrameTime);
            events.Process();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => PointerLog.Journal.Add($"{name}.Click");
    }

    /// <summary>Moves its rectangle with the pointer while dragged, as an inventory icon does.</summary>
    private sealed class FollowPointer : Behaviour, IDragHandler
    {
        public void OnDrag(PointerEventData e) => GetComponent<RectTransform>()!.anchoredPosition += e.delta;
    }

    private sealed class WorldTapper : Behaviour
    {
        public readonly List<bool> taps = new();
        protected internal override void Update()
        {
            if (Input.Input.GetMouseButtonDown(0)) taps.Add(EventSystem.IsPointerOverUI());
        }
    }
}
