/*
 * Builds small canvases, feeds mouse and touch input through a headless host, and compares the
 * events that the elements write to the shared PointerLog with an exact expected sequence. The
 * cases cover which element is hit, which parent handles an event, what counts as a click, hover
 * across nested elements, window scaling, and how world code asks whether the pointer is over the
 * interface. Each test takes the journal once at its end, so extra or misordered events fail as
 * well as missing ones. The last test bypasses the full step to measure allocations.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;
using EngineInput = Emberwild.Engine.Input.Input;
using TouchPhase = Emberwild.Engine.Input.TouchPhase;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Pointer events go to the topmost element that takes them; world taps are told from UI taps.</summary>
[Collection("Runtime")]
public sealed class EventSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// PointerLog is static, while xUnit builds a new instance for each case; the reset keeps
    /// entries of an earlier test out of this one's journal.
    /// </summary>
    public EventSystemTests() => PointerLog.Reset();
    public void Dispose() => _host.Dispose();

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
                // A covers 100 to 300 and B covers 200 to 400 on both axes, so (250, 250) lies in
                // both and (150, 150) in A only.
                Box(canvas, "B", 200, 200, 200, 200).Log();
                break;
            case "canvases":
                // The canvas with the higher order is created first, so a rule based on creation
                // order would pick Low and fail.
                Box(Canvas("front", sortingOrder: 5), "High", 0, 0, 1280, 720).Log();
                Box(Canvas("back", sortingOrder: 0), "Low", 0, 0, 1280, 720).Log();
                break;
            case "nested":
                var parent = Box(Canvas(), "Parent", 200, 200, 300, 300);
                parent.Log();
                // Lands at 300 to 350 on screen (200 + 100), so (310, 310) hits the child and
                // (210, 210) only the parent.
                Box(parent, "Child", 100, 100, 50, 50).Log(); // child rectangles are relative to the parent
                break;
        }

        _host.Click(x, y);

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
        // Without an image of its own, the layer lets the group and inactive cases show that a
        // setting on a parent hides the Top element inside it.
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

        _host.Click(200, 200);

        Assert.Equal(new[] { $"{expected}.Down", $"{expected}.Up", $"{expected}.Click" }, PointerLog.Take());
    }

    [Fact]
    public void Each_event_kind_bubbles_to_the_nearest_parent_that_handles_it()
    {
        var outer = Box(Canvas(), "Outer", 100, 100, 400, 400);
        outer.Log();
        var middle = Box(outer, "Middle", 0, 0, 400, 400);
        // Middle handles clicks only, so Down and Up must pass it and reach Outer, while Click
        // stops here.
        middle.AddComponent<ClickOnly>();
        Box(middle, "Icon", 100, 100, 100, 100); // an image with no handlers of its own

        _host.Click(250, 250);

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
        // The move is about 22 pixels, well past the drag threshold, yet it is still a click
        // because no element here handles drags.
        _host.Mouse(180, 160, false); // moved, but released over the pressed element

        Assert.Equal(new[] { "A.Click" }, PointerLog.Take());
    }

    [Fact]
    public void The_mouse_enters_and_leaves_nested_elements_once()
    {
        var panel = Box(Canvas(), "Panel", 100, 100, 400, 400);
        // Hover entries are logged only where this flag is set, which keeps Enter and Exit out of
        // the other tests' sequences.
        panel.Log().logHover = true;
        Box(panel, "Icon", 100, 100, 100, 100).Log().logHover = true;

        _host.Mouse(120, 120, false);
        _host.Mouse(250, 250, false); // onto the icon: still inside the panel
        // Going back from the icon to the panel gives Icon.Exit alone: the panel was never left,
        // so it is not entered again.
        _host.Mouse(120, 120, false);
        _host.Mouse(900, 600, false);

        Assert.Equal(new[] { "Panel.Enter", "Icon.Enter", "Icon.Exit", "Panel.Exit" }, PointerLog.Take());
    }

    [Fact]
    public void World_code_in_update_knows_whether_the_press_was_on_the_ui()
    {
        var canvas = Canvas();
        Box(canvas, "Panel", 0, 0, 200, 200);
        // The label is visible but not a raycast target, so the second click, at (400, 100), falls
        // inside it and still counts as a world tap.
        Box(canvas, "Label", 300, 0, 200, 200).GetComponent<Image>()!.raycastTarget = false;
        var world = new GameObject("world").AddComponent<WorldTapper>();

        _host.Click(100, 100);
        _host.Click(400, 100);
        _host.Click(800, 400);

        Assert.Equal(new[] { true, false, false }, world.taps);
    }

    [Fact]
    public void Window_pixels_are_mapped_through_the_letterboxed_ui_scale()
    {
        // 1000×600 holds the world canvas at ×3: 960×540 at (20, 30), so one UI pixel is 0.75 window pixels.
        _host.Runtime.Rendering.SetWindowSize(1000, 600);
        Box(Canvas(), "A", 100, 100, 100, 100).Log();

        _host.Click(100, 100); // UI (106.7, 93.3): just above the box
        // Each axis is (window − offset) / 0.75: (130 − 20) / 0.75 and (140 − 30) / 0.75 both give
        // 146.7, inside the box at 100 to 200.
        _host.Click(130, 140); // UI (146.7, 146.7)

        Assert.Equal(new[] { "A.Down", "A.Up", "A.Click" }, PointerLog.Take());
        // The pointer keeps its last position after the release, in UI units and not window
        // pixels.
        Assert.Equal(new Vector2(146.66667f, 146.66667f), EventSystem.current.GetPointer(EventSystem.MousePointerId)!.position);
    }

    [Fact]
    public void Pointer_frames_allocate_nothing()
    {
        var canvas = Canvas();
        // Boxes 60 wide at steps of 40 overlap their neighbours, so a ray into the row can meet
        // more than one candidate.
        for (int i = 0; i < 20; i++) Box(canvas, "B" + i, i * 40, 100, 60, 60).Log();
        var item = Box(canvas, "Item", 100, 300, 60, 60);
        item.AddComponent<FollowPointer>();
        _host.Mouse(130, 330, true);
        _host.Touch(2, 400, 130, TouchPhase.Began); // a finger resting on a box alongside
        var input = _host.Runtime.Input;
        var events = _host.Runtime.Events;

        long before = 0;
        for (int i = 0; i < 60; i++)
        {
            // The first ten frames may still allocate while buffers grow and code is compiled; the
            // remaining 50 must allocate nothing on this thread.
            if (i == 10) before = GC.GetAllocatedBytesForCurrentThread(); // after warming up
            _host.Input.MousePosition = new Vector2(140 + i, 330 + i % 3); // dragging over the row
            // Sampling and event processing are called directly, in that order, so the rest of a
            // host step is not measured; processing needs the fresh sample.
            input.Sample(HeadlessHost.DefaultFrameTime);
            events.Process();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards the measurement: if the drag had not started, the zero would only describe idle
        // frames.
        Assert.True(events.GetPointer(EventSystem.MousePointerId)!.dragging);
    }

    /// <summary>Takes clicks and nothing else.</summary>
    private sealed class ClickOnly : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData e) => PointerLog.Journal.Add($"{name}.Click");
    }

    /// <summary>Notes, on each mouse press, whether the interface was under the pointer.</summary>
    private sealed class WorldTapper : Behaviour
    {
        public readonly List<bool> taps = new();
        protected internal override void Update()
        {
            // Runs inside Update, so the pointer's hit must already be known for the same frame in
            // which the press is seen.
            if (EngineInput.GetMouseButtonDown(0)) taps.Add(EventSystem.IsPointerOverUI());
        }
    }
}
