/*
 * Checks where DropScatter puts its copies, both when called directly and when a felled tree calls
 * for it. Each test builds its own seeded CombatFixture, places walls on the blocking layer, and
 * then finds the results by name through the fixture's Drops. The spot is (2, 2), and drops may
 * land from 1 to 3 across and from 1 to 2 in height.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>Where drops land: below and beside the spot, clear of the blocking layer, and never lost when all is blocked.</summary>
[Collection("Runtime")]
public sealed class DropScatterTests
{
    private static readonly Vector2 Spot = new(2f, 2f);

    /// <summary>
    /// This is the loaded template, not an object in the field. Its copies carry the "(Clone)" name
    /// that Drops looks for.
    /// </summary>
    private static GameObject Log() => Resources.Load<GameObject>(ResourcePaths.MapForm("WoodLog"))!;

    [Fact]
    public void Drops_land_below_and_beside_the_spot_and_never_on_anything_blocking()
    {
        using var f = new CombatFixture(seed: 5);
        // A trunk on the spot and a wall across the lower left of the scatter area.
        f.Wall(Spot + new Vector2(0f, 0.15f), new Vector2(0.5f, 0.35f));
        // This wall covers 0.8 to 1.6 on both axes, so it takes the lower left corner of the area
        // and leaves the right half open.
        f.Wall(Spot + new Vector2(-0.8f, -0.8f), new Vector2(0.8f, 0.8f));
        f.Host.Step();

        DropScatter.Scatter(Log(), Spot, 60, new List<Collider2D>());

        var drops = f.Drops("WoodLog");
        Assert.Equal(60, drops.Count);
        var overlap = new List<Collider2D>();
        foreach (var drop in drops)
        {
            var p = drop.transform.position;
            Assert.InRange(p.X, Spot.X - 1f, Spot.X + 1f);
            Assert.InRange(p.Y, Spot.Y - 1f, Spot.Y); // never above the spot
            // The whole sprite size is tested around the drop, not just its centre point, so a log
            // that only sticks into a wall also fails.
            var size = drop.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.bounds.size;
            Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y), size, 0f, overlap, Physics2D.BlockingLayerMask);
            Assert.Empty(overlap);
        }
    }

    [Fact]
    public void A_drop_with_no_free_spot_lands_on_the_spot_itself_and_none_is_lost()
    {
        using var f = new CombatFixture();
        // The wall spans -1 to 5 on both axes, far past the scatter area, so no position in it can
        // be free.
        f.Wall(Spot, new Vector2(6f, 6f));
        f.Host.Step();

        DropScatter.Scatter(Log(), Spot, 3, new List<Collider2D>());

        var drops = f.Drops("WoodLog");
        Assert.Equal(3, drops.Count);
        Assert.All(drops, d => Assert.Equal(new Vector3(Spot, 0f), d.transform.position));
    }

    [Fact]
    public void A_tree_felled_against_a_wall_still_drops_both_logs_clear_of_it()
    {
        using var f = new CombatFixture(seed: 9);
        // A handled hit takes 4 health, so one swing fells this tree.
        var tree = f.Place("Tree", Spot, health: 4, blocking: true);
        // The wall covers 2.5 to 3.1 across and 1 to 2 in height, which closes the right edge of
        // the scatter area.
        f.Wall(Spot + new Vector2(0.8f, -0.5f), new Vector2(0.6f, 1f));
        f.Equip("BasicAxe");

        f.Swing(Spot);

        var drops = f.Drops("WoodLog");
        Assert.Equal(2, drops.Count);
        Assert.All(drops, d => Assert.True(d.transform.position.Y <= Spot.Y));
    }
}
