/*
 * Checks which sprite renderers the runtime's grid returns for a view rectangle. At creates a
 * named sprite in the scene, and Near gathers around a point and returns the sorted names, so the
 * tests do not depend on the order of gathering. The tests then move, disable, enlarge or scale
 * objects and gather again to see that the grid has kept up. The host is created before any object
 * because it supplies the runtime that owns the grid.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>The sprite grid: what is near the view is found, what is far is not visited, moves and big sprites follow.</summary>
[Collection("Runtime")]
public sealed class SpriteGridTests : IDisposable
{
    private static readonly PixelImage Small = new(16, 16);
    private static readonly PixelImage Huge = new(400, 400);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SpriteRenderer At(string name, float x, float y, PixelImage? image = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = new Sprite(name, image ?? Small);
        return r;
    }

    /// <summary>
    /// The view is 20 wide and 12 high around the point; sprites further out can still be returned
    /// because of the grid's margin.
    /// </summary>
    private List<string> Near(float x, float y)
    {
        var found = new List<SpriteRenderer>();
        _host.Runtime.Rendering.Grid.Gather(x - 10, y - 6, x + 10, y + 6, found);
        return found.Select(r => r.name).Order().ToList();
    }

    [Fact]
    public void Gathers_sprites_near_the_view_and_follows_moves_and_disabling()
    {
        var here = At("here", 1, 1);
        At("far", 300, 0);
        // The view ends at x = 10, so this stands half a unit inside the margin and must be found
        // although its centre is out of view.
        At("edge", 10 + SpriteGrid.Margin - 0.5f, 0); // its pixels may reach into view
        var child = At("child", 0, 0);
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(500, 500, 0);
        // Passing false keeps the local position, so the child jumps from the origin to the
        // parent's (500, 500) and is missing from the first gather.
        child.transform.SetParent(parent.transform, false);

        Assert.Equal(["edge", "here"], Near(0, 0));

        parent.transform.position = new Vector3(2, 2, 0); // a parent's move carries the child along
        here.transform.position = new Vector3(-400, 0, 0);
        Assert.Equal(["child", "edge"], Near(0, 0));
        Assert.Equal(["here"], Near(-400, 0));

        // A disabled renderer has to leave the results and return when enabled, without having
        // moved.
        child.enabled = false;
        Assert.Equal(["edge"], Near(0, 0));
        child.enabled = true;
        Assert.Equal(["child", "edge"], Near(0, 0));
    }

    [Fact]
    public void Sprites_that_reach_beyond_the_margin_are_gathered_wherever_they_stand()
    {
        At("big", 40, 0, Huge);
        var grown = At("grown", 0, 0);
        Assert.Contains("big", Near(0, 0));
        // The view is now 1040 units from the sprite, far beyond what its picture covers:
        // oversized sprites are returned for any view, and culling them is left to the caller.
        Assert.Contains("big", Near(-1000, 0));

        grown.sprite = new Sprite("grown", Huge); // a bigger picture is seen at once
        Assert.Contains("grown", Near(-1000, 0));

        var scaled = At("scaled", 0, 0);
        scaled.transform.localScale = new Vector3(40, 40, 1); // scale writes are not announced: seen when visited
        // The scale change alone does not reach the grid, so the test calls Widen itself to have
        // the renderer's size looked at again.
        _host.Runtime.Rendering.Grid.Widen(scaled);
        Assert.Contains("scaled", Near(-1000, 0));
    }
}
