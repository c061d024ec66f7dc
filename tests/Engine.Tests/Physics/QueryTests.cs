/*
 * Asks Physics2D which colliders contain a point or overlap a box, against one small fixed scene
 * built in the constructor. No test advances the host, so colliders must be found as soon as they
 * are created, switched off or switched on again. Results are compared by object name and sorted
 * where several are expected, so the tests do not depend on the order of the hits.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>Point and box queries: what they find, with layer masks, and switched-off colliders left out.</summary>
[Collection("Runtime")]
public sealed class QueryTests : IDisposable
{
    private const int All = Physics2D.AllLayers;
    private readonly HeadlessHost _host = new();

    /// <summary>"a": a 2×2 box at the origin (layer 0); "b": a trigger circle of radius 1 at (5, 0) (layer 3);
    /// "c": a 1×1 box at (5, 0) inside it on the blocking layer.</summary>
    public QueryTests()
    {
        At("a", 0, 0).Box(2, 2);
        At("b", 5, 0, layer: 3).Circle(1, trigger: true);
        At("c", 5, 0, layer: Physics2D.BlockingLayer).Box(1, 1);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At (5, 0) both "b" and "c" contain the point and the mask decides between them. At (5, 0.8)
    /// the point is above c's top edge at 0.5 but within b's radius of 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, All, "a")]
    [InlineData(0.5f, 0.5f, 1 << 3, null)]
    [InlineData(3f, 3f, All, null)]
    [InlineData(5f, 0.8f, All, "b")] // triggers count
    [InlineData(5f, 0f, Physics2D.BlockingLayerMask, "c")]
    [InlineData(5f, 0f, 1 << 3, "b")]
    public void OverlapPoint_finds_a_collider_containing_the_point(float x, float y, int mask, string? expected)
    {
        Assert.Equal(expected, Physics2D.OverlapPoint(new Vector2(x, y), mask)?.name);
    }

    [Fact]
    public void OverlapPointAll_lists_every_collider_at_the_point()
    {
        // The null entry checks that the query clears the list first; left in, it would break the
        // count of names below.
        var found = new List<Collider2D> { null! };
        Assert.Equal(2, Physics2D.OverlapPointAll(new Vector2(5, 0), found));
        Assert.Equal(new[] { "b", "c" }, found.Select(c => c.name).Order());
    }

    /// <summary>
    /// Box a ends at x = 1 and circle b begins at x = 4. Around 2.5, a width of 3.2 covers 0.9 to
    /// 4.1 and reaches both. The 1×3.2 box does so only when turned by 90 degrees, which shows that
    /// the angle counts. In the last mask, the 1 is the bit of layer 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 1f, 1f, 0f, All, "")]
    [InlineData(2.5f, 0f, 3f, 1f, 0f, All, "")] // spans 1..4: touches a's edge and b's rim, overlaps neither
    [InlineData(2.5f, 0f, 3.2f, 1f, 0f, All, "a b")]
    [InlineData(2.5f, 0f, 1f, 3.2f, 90f, All, "a b")]
    [InlineData(2.5f, 0f, 1f, 3.2f, 0f, All, "")]
    [InlineData(2.5f, 0f, 3.2f, 1f, 0f, 1 << 3, "b")]
    [InlineData(2.5f, 0f, 20f, 20f, 30f, All, "a b c")]
    [InlineData(2.5f, 0f, 20f, 20f, 0f, Physics2D.BlockingLayerMask | 1, "a c")]
    public void OverlapBoxAll_finds_every_collider_the_box_overlaps(float x, float y, float w, float h, float angle, int mask, string expected)
    {
        // The array and list forms get the same question and must agree in count and content.
        var array = Physics2D.OverlapBoxAll(new Vector2(x, y), new Vector2(w, h), angle, mask);
        var list = new List<Collider2D> { null! };
        int count = Physics2D.OverlapBoxAll(new Vector2(x, y), new Vector2(w, h), angle, list, mask);

        Assert.Equal(expected, string.Join(' ', array.Select(c => c.name).Order()));
        Assert.Equal(array.Length, count);
        Assert.Equal(array.Select(c => c.name).Order(), list.Select(c => c.name).Order());
    }

    [Fact]
    public void Switched_off_colliders_are_not_found()
    {
        // The reference is kept because queries cannot return the collider while it is off.
        var a = Physics2D.OverlapPoint(new Vector2(0, 0))!;
        a.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0, 0)));
        a.enabled = true;
        // Deactivating the object must hide the collider even though its own enabled flag is true.
        a.gameObject.SetActive(false);
        Assert.Empty(Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(1, 1), 0f));
        a.gameObject.SetActive(true);
        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(0, 0)));
    }
}
