/*
 * Drives bodies through a headless runtime and checks where they end up, how fast they move and
 * which body a collider belongs to. Each test builds a scene with the PhysicsScene helpers, writes
 * to a body or a transform, lets fixed steps pass through _host, then reads positions back or asks
 * Physics2D what lies at a point. Asserts placed before the first step check effects that must be
 * immediate; those after it check the simulation. The expected numbers are plain speed times time,
 * so they hold only while no gravity acts.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>Bodies: kinds, forces and drag, transform writes, MovePosition and copies of a template.</summary>
[Collection("Runtime")]
public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with its
    /// own host. Step(10) is 0.2 s.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameTime = 0.02f }; // one fixed step per frame

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Kinematic_body_ignores_an_impulse_and_moves_again_once_dynamic()
    {
        var crate = At("crate", 0, 0);
        var rb = crate.Body();
        rb.mass = 2f;
        crate.Box(1, 1);

        rb.isKinematic = true;
        // This push must be dropped, not stored: kept until the switch back, it would add 10 / 2 =
        // 5 units per second to the 2 expected below.
        rb.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        _host.Step(10);
        Assert.Equal(Vector2.Zero, rb.velocity);
        Assert.Equal(Vector2.Zero, crate.Pos());

        rb.isKinematic = false;
        Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType);
        rb.AddForce(new Vector2(4, 0), ForceMode2D.Impulse); // 4 N·s on 2 kg: the mass must survive the switches
        _host.Step(10);
        Assert.Equal(2f, rb.velocity.X, 3);
        // 2 units per second for ten steps of 0.02 s is 0.4.
        Assert.Equal(0.4f, crate.Pos().X, 3);
    }

    [Fact]
    public void Force_acts_for_one_step_and_drag_slows_the_body()
    {
        var a = At("a", 0, 0).Body();
        a.AddForce(new Vector2(50, 0)); // 50 N over one 0.02 s step on 1 kg: 1 unit per second
        // Three steps show that the force is used up by the first one; acting in all of them it
        // would give a speed of 3.
        _host.Step(3);
        Assert.Equal(1f, a.velocity.X, 3);

        a.drag = 5f;
        _host.Step(10);
        // The range leaves room for the solver's way of damping: exp(-5 * 0.2) is about 0.37,
        // while dividing by 1.1 ten times gives about 0.39.
        Assert.InRange(a.velocity.X, 0.2f, 0.5f);
    }

    [Fact]
    public void Dynamic_body_is_stopped_by_a_static_box_on_the_blocking_layer()
    {
        var wall = At("wall", 3, 0, layer: Physics2D.BlockingLayer);
        wall.Box(1, 4);
        var player = At("player", 0, 0);
        player.Body();
        player.Circle(0.5f);
        // The velocity is set again in every fixed step, so the player keeps pressing on the wall
        // instead of stopping for good at first contact.
        player.AddComponent<Pusher>().velocity = new Vector2(5, 0);

        // Unhindered, 2 s at speed 5 would carry the player to 10; it meets the wall after about
        // 0.4 s.
        _host.Run(2f);
        // The wall's face is at 2.5; the circle's edge rests against it (within the solver's skin).
        Assert.InRange(player.Pos().X, 1.95f, 2.0f);
        Assert.Equal(0f, player.Pos().Y, 3);
        Assert.Equal(new Vector2(3, 0), wall.Pos());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_continuous_bodies_are_sure_to_stop_at_a_thin_wall_at_top_speed(bool continuous, bool stopped)
    {
        // The wall covers 0.95 to 1.05, so a circle of radius 0.1 touches it only with its centre
        // between 0.85 and 1.15. Steps ending at 0 and 1.8 both miss that span.
        At("wall", 1, 0, layer: Physics2D.BlockingLayer).Box(0.1f, 4);
        var bolt = At("bolt", 0, 0);
        var rb = bolt.Body();
        rb.continuousCollision = continuous;
        bolt.Circle(0.1f);
        rb.velocity = new Vector2(90, 0); // 1.8 units per step: from 0 to beyond the wall in one step

        _host.Step(3);
        // A stopped bolt rests near 0.85 and a free one is at 5.4 after three steps, so the wall's
        // centre tells them apart.
        Assert.Equal(stopped, bolt.Pos().X < 1f);
    }

    /// <summary>Ways a script moves an object that has a body.</summary>
    public enum Write { OwnPosition, ParentPosition, LocalPosition }

    [Theory]
    [InlineData(Write.OwnPosition)]
    [InlineData(Write.ParentPosition)]
    [InlineData(Write.LocalPosition)]
    public void Transform_writes_teleport_the_body_at_once(Write how)
    {
        var holder = At("holder", 0, 0);
        var crate = new GameObject("crate");
        // The crate sits exactly on a holder at the origin, so each of the three writes below
        // means the same world position, (10, 0).
        crate.transform.SetParent(holder.transform, worldPositionStays: false);
        var rb = crate.Body();
        var box = crate.Box(1, 1);
        rb.velocity = new Vector2(0, 1);

        switch (how)
        {
            case Write.OwnPosition: crate.transform.position = new Vector3(10, 0, 0); break;
            case Write.ParentPosition: holder.transform.position = new Vector3(10, 0, 0); break;
            case Write.LocalPosition: crate.transform.localPosition = new Vector3(10, 0, 0); break;
        }

        // No step has run yet: the body's position and the point queries must already reflect the
        // write.
        Assert.Equal(new Vector2(10, 0), rb.position);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(10.2f, 0)));
        // The point 0.2 lay inside the box before the move, so a hit here would mean a shape left
        // behind.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.2f, 0)));
        _host.Step(5); // the velocity survives the teleport and carries on from the new place
        Assert.Equal(10f, crate.Pos().X, 4);
        Assert.Equal(0.1f, crate.Pos().Y, 3);
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void MovePosition_arrives_on_the_next_step_and_leaves_the_velocity_alone(RigidbodyType2D type)
    {
        var mover = At("mover", 0, 0);
        var rb = mover.Body(type);
        mover.Circle(0.25f);
        rb.MovePosition(new Vector2(1, 0.5f));
        Assert.Equal(Vector2.Zero, mover.Pos()); // nothing moves before the step

        _host.Step();
        Assert.Equal(1f, mover.Pos().X, 3);
        Assert.Equal(0.5f, mover.Pos().Y, 3);
        // Covering the distance in one step amounts to 50 units per second along X; if that stayed
        // in the velocity, the mover would fly on.
        Assert.Equal(Vector2.Zero, rb.velocity);
        // Further steps show that the target is used once and the body then rests there.
        _host.Step(3);
        Assert.Equal(1f, mover.Pos().X, 3);
    }

    [Fact]
    public void Instantiated_copies_get_bodies_of_their_own_with_the_template_settings()
    {
        GameObject template;
        // Components added inside this scope keep their settings but get no physics body, which
        // the null check on _body below confirms.
        using (_host.Runtime.TemplateScope())
        {
            template = new GameObject("crate");
            var trb = template.AddComponent<Rigidbody2D>();
            trb.isKinematic = true;
            trb.mass = 3f;
            trb.drag = 0.5f;
            template.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        }
        var first = EngineObject.Instantiate(template, new Vector3(0, 0, 0));
        var second = EngineObject.Instantiate(template, new Vector3(10, 0, 0));
        var a = first.GetComponent<Rigidbody2D>()!;
        var b = second.GetComponent<Rigidbody2D>()!;

        Assert.Null(template.GetComponent<Rigidbody2D>()!._body);
        Assert.NotNull(a._body);
        Assert.NotSame(a._body, b._body);
        Assert.Equal((RigidbodyType2D.Kinematic, 3f, 0.5f), (b.bodyType, b.mass, b.drag));
        Assert.Equal(new Vector2(2, 1), second.GetComponent<BoxCollider2D>()!.size);
        // The point is inside a 2×1 box around (10, 0), which reaches to 10.9 and 0.4, but outside
        // a 1×1 one, so the copied size must have reached the shape itself.
        Assert.Same(second.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(10.9f, 0.4f)));

        a.velocity = new Vector2(1, 0); // kinematic: no damping, so exactly 0.2 in 0.2 s
        _host.Step(10);
        Assert.Equal(0.2f, first.Pos().X, 3);
        // The second copy stays put while the first moves, which a shared body would not allow.
        Assert.Equal(new Vector2(10, 0), second.Pos());
    }

    [Fact]
    public void Collider_follows_the_nearest_enabled_body_as_bodies_come_and_go()
    {
        var cart = At("cart", 0, 0);
        var box = cart.Box(1, 1);
        Assert.Null(box.attachedRigidbody); // a static body of its own for now

        var rb = cart.Body();
        Assert.Same(rb, box.attachedRigidbody);
        rb.velocity = new Vector2(5, 0);
        _host.Step(10);
        // The cart is now at 1 and its box covers 0.5 to 1.5.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(1.4f, 0)));

        // Without an enabled body the box goes back to a static one at the cart's present place:
        // still found at 1.4, but no longer moving.
        rb.enabled = false;
        Assert.Null(box.attachedRigidbody);
        _host.Step(10);
        Assert.Equal(1f, cart.Pos().X, 3);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(1.4f, 0)));

        rb.enabled = true;
        Assert.Same(rb, box.attachedRigidbody);
        _host.Step(10);
        Assert.Equal(2f, cart.Pos().X, 3); // it kept its velocity while out of the world

        var load = At("load", 5, 0);
        var loadBox = load.Box(0.5f, 0.5f);
        // The load keeps its world position on being attached, so it stays 3 units ahead of the
        // cart, which is at 2.
        load.transform.SetParent(cart.transform); // loaded onto the cart: rides its body from now on
        Assert.Same(rb, loadBox.attachedRigidbody);
        _host.Step(10);
        Assert.Equal(6f, load.Pos().X, 3);
        // The cart went from 2 to 3 and took the load to 6; its box covers 5.75 to 6.25.
        Assert.Same(loadBox, Physics2D.OverlapPoint(new Vector2(6.2f, 0)));
        load.transform.SetParent(null);
        Assert.Null(loadBox.attachedRigidbody);
        // The cart drives on during these steps, so a load still tied to it would end at 7.
        _host.Step(10);
        Assert.Equal(6f, load.Pos().X, 3);
    }
}
