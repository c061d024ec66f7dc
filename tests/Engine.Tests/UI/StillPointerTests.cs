/*
 * Checks that hover and press find the topmost element under a mouse that does not move while the
 * UI tree changes. The one test builds the same overlapping tree for each case, applies that
 * case's starting state, lets the pointer settle, makes the change, and reads the events from the
 * shared PointerLog journal. The two switches belong together: the first prepares what the second
 * changes, and a case missing from the first starts from the plain tree. The constructor empties
 * the journal, which is static and would otherwise carry over between tests.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;

namespace Emberwild.Engine.Tests.UI;

/// <summary>
/// The pointer holds still while the interface changes under it: the next frame's hover and press go to what is
/// under it now, not to what was there when it last moved (a destruction shows a frame later, once it takes effect).
/// </summary>
[Collection("Runtime")]
public sealed class StillPointerTests : IDisposable
{
    /// <summary>
    /// The point lies inside Bottom (0 to 400) and inside Under and Top (150 to 250 on both axes),
    /// but left of Side, which starts at x 500.
    /// </summary>
    private const float X = 200, Y = 200;
    private readonly HeadlessHost _host = new();

    public StillPointerTests() => PointerLog.Reset();
    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("appears", "New")]
    [InlineData("activated", "Top")]
    [InlineData("deactivated", "Bottom")]
    [InlineData("destroyed", "Bottom")]
    [InlineData("image destroyed", "Bottom")]
    [InlineData("moved under", "Side")]
    [InlineData("grown under", "Side")]
    [InlineData("anchored under", "Side")]
    [InlineData("ray target on", "Top")]
    [InlineData("image enabled", "Top")]
    [InlineData("group blocks", "Top")]
    [InlineData("raised sibling", "Under")]
    [InlineData("canvas sorted up", "Back")]
    [InlineData("canvas enabled", "Back")]
    [InlineData("reparented", "Hidden")]
    public void Hover_and_press_follow_the_interface_under_a_still_pointer(string change, string expected)
    {
        // Later siblings are drawn above earlier ones, so at the pointer the order from below is
        // Back (sorted at -1), Bottom, Under, Top. Layer and Shelf have no image and catch nothing
        // themselves.
        var canvas = Canvas();
        Box(canvas, "Bottom", 0, 0, 400, 400).Log().logHover = true;
        var under = Box(canvas, "Under", 150, 150, 100, 100);
        under.Log().logHover = true;
        var layer = Box(canvas, "Layer", 0, 0, 400, 400, image: false);
        var group = layer.AddComponent<CanvasGroup>();
        var top = Box(layer, "Top", 150, 150, 100, 100);
        top.Log().logHover = true;
        var side = Box(canvas, "Side", 500, 150, 100, 100);
        side.Log().logHover = true;
        var back = Canvas("back", sortingOrder: -1);
        Box(back, "Back", 0, 0, 1280, 720).Log().logHover = true;
        var shelf = Box(Canvas("shelf"), "Shelf", 0, 0, 1280, 720, image: false);
        shelf.SetActive(false);
        var hidden = Box(shelf, "Hidden", 150, 150, 100, 100);
        hidden.Log().logHover = true;
        // The starting state of each case: what the change then undoes or moves.
        switch (change)
        {
            case "activated": top.SetActive(false); break;
            case "ray target on": top.GetComponent<Image>()!.raycastTarget = false; break;
            case "image enabled": top.GetComponent<Image>()!.enabled = false; break;
            case "group blocks": group.blocksRaycasts = false; break;
            case "canvas sorted up": case "canvas enabled": layer.SetActive(false); break;
        }
        if (change == "canvas enabled")
        {
            // The higher order is set while the canvas is off, so that enabling it is the only
            // change left to bring Back to the front.
            back.GetComponent<Canvas>()!.sortingOrder = 5;
            back.GetComponent<Canvas>()!.enabled = false;
        }
        _host.Mouse(X, Y, down: false);
        _host.Step(3);
        // Remembers what was hovered before the change. The journal is then emptied, so an Enter
        // found later can only come from the change.
        var before = EventSystem.current.GetPointer(EventSystem.MousePointerId)!.pointerCurrentRaycast?.name;
        PointerLog.Take();

        var sideRect = side.GetComponent<RectTransform>()!;
        switch (change)
        {
            case "appears": Box(canvas, "New", 180, 180, 40, 40).Log().logHover = true; break;
            case "activated": top.SetActive(true); break;
            // Both Top's layer and Under have to go before Bottom is uncovered; the two
            // destruction cases remove both for the same reason.
            case "deactivated": layer.SetActive(false); under.SetActive(false); break;
            case "destroyed": EngineObject.Destroy(layer); EngineObject.Destroy(under); break;
            case "image destroyed":
                EngineObject.Destroy(top.GetComponent<Image>());
                EngineObject.Destroy(under.GetComponent<Image>());
                break;
            // At 150 and 100 wide, Side now covers 150 to 250 and so the pointer. In the next case
            // it covers x 100 to 600.
            case "moved under": sideRect.anchoredPosition = new Vector2(150, 150); break;
            case "grown under": sideRect.anchoredPosition = new Vector2(100, 150); sideRect.sizeDelta = new Vector2(500, 100); break;
            // The anchor shifts Side by a quarter of the 1280 wide canvas: 500 - 320 = 180, so it
            // spans 180 to 280.
            case "anchored under": sideRect.anchorMin = sideRect.anchorMax = new Vector2(-0.25f, 0f); break;
            case "ray target on": top.GetComponent<Image>()!.raycastTarget = true; break;
            case "image enabled": top.GetComponent<Image>()!.enabled = true; break;
            case "group blocks": group.blocksRaycasts = true; break;
            case "raised sibling": under.transform.SetAsLastSibling(); break;
            case "canvas sorted up": back.GetComponent<Canvas>()!.sortingOrder = 5; break;
            case "canvas enabled": back.GetComponent<Canvas>()!.enabled = true; break;
            case "reparented": hidden.transform.SetParent(canvas.transform, false); break;
        }
        _host.Step(2); // a destruction takes effect at the end of the first

        // Guards the case itself: if the expected element had been hovered from the start, the
        // change would prove nothing.
        Assert.NotEqual(expected, before);
        Assert.Contains($"{expected}.Enter", PointerLog.Take());
        // The click is at the same point, so the press must reach the element that just got the
        // Enter, and no other logger may hear it.
        _host.Click(X, Y);
        Assert.Equal(new[] { $"{expected}.Down", $"{expected}.Up", $"{expected}.Click" }, PointerLog.Take());
    }
}
