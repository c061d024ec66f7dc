/*
 * Drives a placement rectangle through real trigger contacts in the physics step and reads its
 * canPlace flag and sprite colour. The rectangle is a 0.9 unit trigger centred on Spot, and things
 * are put on it, switched off or destroyed around it. Entering and staying contacts need simulated
 * time, so the tests run the host for 0.1 seconds before checking, except where an exit must act
 * at once.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Emberwild.Game.Tests.Combat;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Building;

/// <summary>The placement rectangle: green and allowed over free ground, red and refused over anything blocking.</summary>
[Collection("Runtime")]
public sealed class SpotTestTests : IDisposable
{
    private static readonly Vector2 Spot = new(5f, 5f);
    private readonly CombatFixture _f = new();
    private readonly PlaceableObj _spot;
    private readonly SpriteRenderer _sprite;

    public SpotTestTests()
    {
        var go = new GameObject("PlacementRectangle");
        go.transform.position = new Vector3(Spot, 0f);
        _sprite = go.AddComponent<SpriteRenderer>();
        // The rectangle carries the rigidbody, so contacts are reported even against colliders
        // that have none of their own.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Dynamic;
        var area = go.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = new Vector2(0.9f, 0.9f);
        _spot = go.AddComponent<PlaceableObj>();
        _f.Host.Step(2);
    }

    public void Dispose() => _f.Dispose();

    private GameObject Thing(bool blocking, float dx = 0f)
    {
        // Only the layer decides whether a thing blocks; the name merely makes it easier to tell
        // them apart.
        var go = new GameObject(blocking ? "Rock" : "Flower") { layer = blocking ? Physics2D.BlockingLayer : 0 };
        go.transform.position = new Vector3(Spot.X + dx, Spot.Y, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
        return go;
    }

    private void Expect(bool free)
    {
        // Flag and colour are checked together, so they cannot drift apart unnoticed.
        Assert.Equal(free, _spot.canPlace);
        Assert.Equal(free ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f), _sprite.color);
    }

    [Fact]
    public void Free_ground_and_non_blocking_things_keep_it_green_one_blocking_thing_turns_it_red()
    {
        Expect(free: true);
        Thing(blocking: false);
        _f.Host.Run(0.1f);
        Expect(free: true);

        // The flower stays in place, so the rectangle has both kinds inside it. The rock spans x
        // 5.05 to 5.35, well within the rectangle's 4.55 to 5.45.
        Thing(blocking: true, dx: 0.2f);
        _f.Host.Run(0.1f);
        Expect(free: false);
    }

    [Fact]
    public void The_players_feet_turn_it_red_their_pick_up_range_does_not()
    {
        var player = _f.Player.gameObject;
        var reach = new GameObject("PickUpRange") { tag = Emberwild.Game.Names.TagNames.PlayerPickUp };
        reach.transform.SetParent(player.transform, false);
        var ring = reach.AddComponent<CircleCollider2D>();
        ring.isTrigger = true;
        ring.radius = 0.6f;
        player.transform.position = new Vector3(Spot.X + 1.2f, Spot.Y, 0f); // only the range reaches in
        var feet = player.AddComponent<CircleCollider2D>();
        feet.radius = 0.28f;
        _f.Host.Run(0.1f);
        Expect(free: true);

        // At x 5.5 the feet, with radius 0.28, begin at 5.22 and so cross the rectangle's right
        // edge at 5.45.
        player.transform.position = new Vector3(Spot.X + 0.5f, Spot.Y, 0f);
        _f.Host.Run(0.1f);
        Expect(free: false);
    }

    [Fact]
    public void The_last_blocking_thing_leaving_turns_it_green_at_the_next_stay_and_the_last_of_all_at_once()
    {
        // The flower is what makes the delayed case possible: with the rock gone it still touches
        // the rectangle and supplies the stay that works the colour out again.
        var flower = Thing(blocking: false);
        var rock = Thing(blocking: true, dx: 0.2f);
        _f.Host.Run(0.1f);
        Expect(free: false);

        rock.SetActive(false);
        _f.Host.Run(0.1f);
        Expect(free: true);

        rock.SetActive(true);
        _f.Host.Run(0.1f);
        Expect(free: false);
        rock.SetActive(false);
        flower.SetActive(false); // both gone in one go: green straight away, no stay needed
        Expect(free: true);
        Assert.Empty(_spot.list);
    }

    [Fact]
    public void A_blocking_thing_destroyed_under_it_is_not_read_and_frees_the_spot()
    {
        Thing(blocking: false);
        var tree = Thing(blocking: true, dx: 0.2f);
        _f.Host.Run(0.1f);
        Expect(free: false);

        // The flower remains, so later stays go through a list that had held the destroyed
        // collider. The final check makes sure no dead entry is left in it.
        EngineObject.Destroy(tree);
        _f.Host.Run(0.1f);

        Expect(free: true);
        Assert.All(_spot.list, c => Assert.True(c.Exists()));
    }
}
