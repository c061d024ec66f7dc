/*
 * Loads the Tutorial scene and strikes harvest boxes with the player's own swing, driven only by
 * the shoot stick. Clearing starts the scene, BoxBeside sets a box just clear of the feet, and
 * SwingAt holds the stick until the box first moves. The tests then run the host on so that the
 * push can finish, and look at where the box rests, what a wall does to it, what it drops when
 * broken and where it blocks building.
 */
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Player;
using Emberwild.Game.Tests.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>
/// Boxes as the game builds them, struck by the real player's swing: pushed away from the player whichever side
/// they stand on, held still again afterwards, stopped by walls, and broken where they came to rest.
/// </summary>
[Collection("Runtime")]
public sealed class BoxPushTests
{
    /// <summary>
    /// The diagonals are 0.7071 in each part because that gives a length of 1, so a dot product
    /// with a side can be read as the cosine of an angle.
    /// </summary>
    public static TheoryData<float, float> Sides => new()
    {
        { 1f, 0f }, { -1f, 0f }, { 0f, 1f }, { 0f, -1f },
        { 0.7071f, 0.7071f }, { -0.7071f, 0.7071f }, { 0.7071f, -0.7071f }, { -0.7071f, -0.7071f },
    };

    /// <summary>
    /// The caller owns the returned flow and has to dispose it. The player is read only after half
    /// a second of play, when the scene has set its instance.
    /// </summary>
    private static GameFlow Clearing(out PlayerController player)
    {
        var flow = new GameFlow("Tutorial");
        flow.Host.Run(0.5f);
        player = PlayerController.instance!;
        return flow;
    }

    /// <summary>A box standing right against the player's feet on the side <paramref name="side"/>.</summary>
    private static GameObject BoxBeside(PlayerController player, Vector2 side)
    {
        // Moves the box outwards in steps of 0.005 until its nearest point is more than the feet
        // radius plus 0.01 from the feet centre. Straight to the right, the gap thus ends up
        // between 0.01 and about 0.015: close enough to hit, yet not touching.
        var feet = player.GetComponent<CircleCollider2D>()!;
        var p = player.transform.position;
        var feetCentre = new Vector2(p.X, p.Y) + feet.offset;
        var box = HarvestTemplates.Spawn("Box", 0f, 0f);
        var solid = box.transform.GetChild(0).GetComponent<BoxCollider2D>()!;
        var half = solid.size / 2f;
        // The solid collider sits on the first child, so its centre is found from the collider
        // offset and the child's height. The child's X is left out, so this holds only for a child
        // with no sideways shift.
        var centreAboveRoot = solid.offset + new Vector2(0f, box.transform.GetChild(0).localPosition.Y);
        for (float s = 0f; ; s += 0.005f)
        {
            var centre = feetCentre + side * s;
            // Clamping gives the point of the box closest to the feet. While the feet centre is
            // still inside the box that point is the centre itself, the distance is 0 and the
            // search goes on.
            var nearest = Vector2.Clamp(feetCentre, centre - half, centre + half);
            if (Vector2.Distance(nearest, feetCentre) > feet.radius + 0.01f)
            {
                box.transform.position = new Vector3(centre - centreAboveRoot, 0f);
                return box;
            }
        }
    }

    /// <summary>Holds the shoot stick towards <paramref name="aim"/> until the box moves (one swing), then lets go.</summary>
    private static void SwingAt(GameFlow flow, Vector2 aim, GameObject box)
    {
        // The stick is let go at the first change of position, so the box is still on its way when
        // this returns. Callers must run the host on before they measure.
        var start = box.transform.position;
        flow.Host.Input.RightStick = aim;
        Assert.True(flow.Host.StepUntil(() => box.transform.position != start, 120), "the swing never moved the box");
        flow.Host.Input.RightStick = Vector2.Zero;
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_swing_pushes_a_box_away_from_the_player_and_it_stands_still_again(float x, float y)
    {
        using var flow = Clearing(out var player);
        var side = new Vector2(x, y);
        var box = BoxBeside(player, side);
        // Positions are read after one step, so whatever that first step shifts is not counted as
        // part of the push.
        flow.Host.Step();
        var before = box.transform.position;
        var playerAt = player.transform.position;

        SwingAt(flow, side, box);
        flow.Host.Run(0.6f);

        var moved = new Vector2(box.transform.position.X - before.X, box.transform.position.Y - before.Y);
        Assert.True(moved.Length() > 0.15f, $"pushed only {moved.Length()}");
        // Both vectors have length 1, so more than 0.5 means the push went within 60 degrees of
        // the side the box stood on.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), side) > 0.5f, $"pushed along {moved} from the side {side}");
        Assert.True(Vector3.Distance(playerAt, player.transform.position) < 0.05f, "the push shoved the player");
        // A kinematic body that keeps exactly the same position for another half second shows that
        // no speed is left over from the push.
        Assert.True(box.GetComponent<Rigidbody2D>()!.isKinematic);
        var rest = box.transform.position;
        flow.Host.Run(0.5f);
        Assert.Equal(rest, box.transform.position);
    }

    [Fact]
    public void A_pushed_box_stops_at_a_wall_and_breaks_where_it_stands()
    {
        using var flow = Clearing(out var player);
        var box = BoxBeside(player, Vector2.UnitX);
        var solid = box.transform.GetChild(0).GetComponent<BoxCollider2D>()!;
        var wall = new GameObject("Wall") { layer = Physics2D.BlockingLayer };
        float boxRight = box.transform.position.X + solid.size.X / 2f;
        // The wall is 1 wide, so its near face is 0.05 beyond boxRight. The range checked below
        // asks for at least 0.01 of movement and allows at most 0.01 of overlap with the wall.
        wall.transform.position = new Vector3(boxRight + 0.05f + 0.5f, box.transform.position.Y, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(1f, 3f);
        flow.Host.Step();

        SwingAt(flow, Vector2.UnitX, box);
        flow.Host.Run(0.6f);
        float right = box.transform.position.X + solid.size.X / 2f;
        Assert.InRange(right, boxRight + 0.01f, boxRight + 0.06f); // up against the wall, not into it

        // The place is kept now because the box will no longer exist when its drops are compared
        // with it.
        var at = box.transform.position;
        flow.Host.Input.RightStick = Vector2.UnitX;
        Assert.True(flow.Host.StepUntil(() => !box.Exists(), 240), "the second swing did not break the box");
        flow.Host.Input.RightStick = Vector2.Zero;
        flow.Host.Step();
        int drops = 0;
        foreach (var go in flow.Runtime.SceneObjects)
        {
            // Only root objects count, so a child that happens to bear the same name is not taken
            // for a drop.
            if (!go.Exists() || go.transform.parent != null || (go.name != "Berry(Clone)" && go.name != "Bread(Clone)")) continue;
            drops++;
            Assert.InRange(go.transform.position.X, at.X - 1f, at.X + 1f);
            Assert.InRange(go.transform.position.Y, at.Y - 1f, at.Y);
        }
        Assert.Equal(2, drops);
    }

    [Fact]
    public void After_a_push_the_box_blocks_building_where_it_stands_and_not_where_it_stood()
    {
        using var flow = Clearing(out var player);
        var box = BoxBeside(player, -Vector2.UnitX);
        flow.Host.Step();
        // The same lift of 0.3 is added to the old and the new place, so it cancels out when the
        // two are compared.
        var stood = box.transform.GetChild(0).position + new Vector3(0f, 0.3f, 0f);
        SwingAt(flow, -Vector2.UnitX, box);
        flow.Host.Run(0.6f);
        var stands = box.transform.GetChild(0).position + new Vector3(0f, 0.3f, 0f);
        Assert.True(stood.X - stands.X > 0.15f);

        var spot = new GameObject("Spot");
        var body = spot.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        var area = spot.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = new Vector2(0.2f, 0.2f);
        var test = spot.AddComponent<Emberwild.Game.Building.PlaceableObj>();
        // The probes lie beyond both ends of the path, 0.3 left of the new place and 0.3 right of
        // the old one. With a push of over 0.15 they are more than 0.75 apart.
        spot.transform.position = stands + new Vector3(-0.3f, 0f, 0f);
        flow.Host.Run(0.1f);
        Assert.False(test.canPlace);
        spot.transform.position = stood + new Vector3(0.3f, 0f, 0f);
        flow.Host.Run(0.1f);
        Assert.True(test.canPlace);
    }
}
