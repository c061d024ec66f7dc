using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Drags: the threshold, drag start, drag, end and drop sent to the right elements.</summary>
[Collection("Runtime")]
public sealed class DragAndDropTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DragAndDropTests() => PointerLog.Reset();
    public void Dispose() => _host.Dispose();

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
}
