/*
 * Checks who hears which trigger callback and when, by reading the journal that TriggerLog
 * components write. A test lets objects touch, steps the host, and empties the journal with Take
 * after each phase, so each assert sees only the callbacks since the last one. Covered are the
 * ordinary enter, stay and exit cycle, colliders that vanish while touching, changes made from
 * inside a callback, and child colliders on a parent's body.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>Trigger enter, stay and exit on both sides, and exits when a collider is switched off.</summary>
[Collection("Runtime")]
public sealed class TriggerCallbackTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.02f }; // one fixed step per frame

    /// <summary>
    /// All loggers share one static journal, so it must be empty before a test starts.
    /// </summary>
    public TriggerCallbackTests() => TriggerLog.Journal.Clear();
    public void Dispose() => _host.Dispose();

    /// <summary>A static trigger zone at the origin and a dynamic solid player touching it.</summary>
    private static (GameObject zone, GameObject player) ZoneWithPlayerInside()
    {
        // The player's circle covers 0.1 to 0.9 along X, inside the zone's -1 to 1. No step runs
        // here, so the enter is still to come when the caller gets the pair.
        var zone = At("zone", 0, 0).Logged();
        zone.Box(2, 2, trigger: true);
        var player = At("player", 0.5f, 0).Logged();
        player.Body();
        player.Circle(0.4f);
        return (zone, player);
    }

    [Fact]
    public void Enter_on_the_first_step_stay_on_later_steps_exit_when_apart_on_both_sides()
    {
        var (_, player) = ZoneWithPlayerInside();

        _host.Step();
        // The step that brings the enter sends no stay as well.
        Assert.Equal(new[] { "player.Enter(zone)", "zone.Enter(player)" }, TriggerLog.Take());
        _host.Step(2);
        // Two steps with one stay per side each; sorting groups them by listener.
        Assert.Equal(new[] { "player.Stay(zone)", "player.Stay(zone)", "zone.Stay(player)", "zone.Stay(player)" }, TriggerLog.Take());

        // The teleport itself logs nothing that the test counts separately; the exit has to be
        // there after one more step.
        player.transform.position = new Vector3(6, 0, 0);
        _host.Step();
        Assert.Equal(new[] { "player.Exit(zone)", "zone.Exit(player)" }, TriggerLog.Take());
        // An exit is sent once, and parted colliders stay silent.
        _host.Step(3);
        Assert.Empty(TriggerLog.Take());

        // Coming back counts as a new touch: an enter on the first step, then a stay on the
        // second.
        player.transform.position = new Vector3(-0.5f, 0, 0);
        _host.Step(2);
        Assert.Equal(new[] { "player.Enter(zone)", "player.Stay(zone)", "zone.Enter(player)", "zone.Stay(player)" }, TriggerLog.Take());
    }

    [Fact]
    public void Two_solid_colliders_collide_without_callbacks()
    {
        var wall = At("wall", 0, 0).Logged();
        wall.Box(2, 2);
        // The circle reaches from 0.9 and the wall ends at 1.0, so the two overlap from the start
        // and the silence is not due to a gap.
        var player = At("player", 1.3f, 0).Logged();
        player.Body();
        player.Circle(0.4f);
        _host.Step(5);
        Assert.Empty(TriggerLog.Take());
    }

    /// <summary>Ways a touching collider leaves the physics world.</summary>
    public enum SwitchOff { DisableCollider, DeactivateObject, DestroyCollider, DestroyObject }

    [Theory]
    [InlineData(SwitchOff.DisableCollider, "zone")]
    [InlineData(SwitchOff.DisableCollider, "player")]
    [InlineData(SwitchOff.DeactivateObject, "zone")]
    [InlineData(SwitchOff.DeactivateObject, "player")]
    [InlineData(SwitchOff.DestroyCollider, "zone")]
    [InlineData(SwitchOff.DestroyCollider, "player")]
    [InlineData(SwitchOff.DestroyObject, "zone")]
    [InlineData(SwitchOff.DestroyObject, "player")]
    public void Switching_a_collider_off_while_touching_sends_exit(SwitchOff how, string side)
    {
        var (zone, player) = ZoneWithPlayerInside();
        _host.Step(2);
        // Discards the enters and stays of the first two steps; from here the pair is known to be
        // touching.
        TriggerLog.Take();
        var (off, other) = side == "zone" ? (zone, player) : (player, zone);
        // Fetched before the switch, since the same collider is turned on again near the end.
        var collider = off.GetComponent<Collider2D>()!;

        switch (how)
        {
            case SwitchOff.DisableCollider: collider.enabled = false; break;
            case SwitchOff.DeactivateObject: off.SetActive(false); break;
            case SwitchOff.DestroyCollider: EngineObject.Destroy(collider); break;
            case SwitchOff.DestroyObject: EngineObject.Destroy(off); break;
        }
        bool destroyed = how is SwitchOff.DestroyCollider or SwitchOff.DestroyObject;
        if (destroyed) _host.Step(); // destruction happens at the end of the frame, after that frame's stays
        // The destroying cases ran another step in which the pair still touched, so its stays are
        // legitimate and are left out of the comparison.
        var heard = TriggerLog.Take().Where(e => !e.Contains(".Stay(")).ToArray();

        // The switched-off side hears its exit only while its object stays active and alive.
        var expected = new List<string> { $"{other.name}.Exit({off.name})" };
        // Losing only the collider leaves the object and its TriggerLog active, so this side still
        // hears its own exit.
        if (how is SwitchOff.DisableCollider or SwitchOff.DestroyCollider) expected.Add($"{off.name}.Exit({other.name})");
        Assert.Equal(expected.Order(StringComparer.Ordinal), heard);

        // The pair must be forgotten after its exit: no second exit and no further stays.
        _host.Step(3);
        Assert.Empty(TriggerLog.Take());

        if (how == SwitchOff.DisableCollider) collider.enabled = true;
        else if (how == SwitchOff.DeactivateObject) off.SetActive(true);
        else return;
        // The two objects still overlap, so switching back on must give a fresh enter on both
        // sides, not a stay.
        _host.Step();
        Assert.Equal(new[] { $"{off.name}.Enter({other.name})", $"{other.name}.Enter({off.name})" }.Order(StringComparer.Ordinal), TriggerLog.Take());
    }

    [Fact]
    public void A_callback_may_switch_off_what_it_touches_and_the_rest_of_the_step_goes_on()
    {
        var player = At("player", 0, 0).Logged();
        player.Body();
        player.Circle(0.5f);
        player.AddComponent<Collector>();
        // The pickups stand at (0.1, 0.2), (0.2, 0.2) and (0.3, 0.2), all within the 0.8 at which
        // they touch the player, so three enters fall in the same step.
        var pickups = Enumerable.Range(1, 3).Select(i =>
        {
            var p = At($"pickup{i}", 0.1f * i, 0.2f).Logged();
            p.Circle(0.3f, trigger: true);
            return p;
        }).ToArray();

        _host.Step();
        // Only the player's lines are compared: a pickup may already be inactive when its own turn
        // to hear the enter comes.
        var playerHeard = TriggerLog.Take().Where(e => e.StartsWith("player.", StringComparison.Ordinal));
        // Each pickup gives the player an enter and, because the callback switches it off, an exit
        // within the same step.
        var expected = pickups.SelectMany(p => new[] { $"player.Enter({p.name})", $"player.Exit({p.name})" });
        Assert.Equal(expected.Order(StringComparer.Ordinal), playerHeard);
        Assert.All(pickups, p => Assert.False(p.activeSelf));
        _host.Step(2);
        Assert.Empty(TriggerLog.Take());
    }

    /// <summary>Switches off whatever enters its trigger, from inside the callback.</summary>
    private sealed class Collector : Behaviour
    {
        /// <summary>
        /// Deactivating the other object ends its touching pair while the enters of this step are
        /// still being delivered.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => other.gameObject.SetActive(false);
    }

    [Fact]
    public void Child_collider_rides_the_parent_body_and_reports_to_its_own_object()
    {
        var ghost = At("ghost", 0, 0).Logged();
        var rb = ghost.Body();
        ghost.Circle(0.3f);
        ghost.AddComponent<Pusher>().velocity = new Vector2(5, 0);
        // The range has a collider but no body of its own, so it attaches to the ghost's. Both
        // objects carry a log, which would reveal a callback sent to the body's owner instead.
        var range = new GameObject("range").Logged();
        range.transform.SetParent(ghost.transform, worldPositionStays: false);
        var sense = range.Circle(1f, trigger: true);
        var target = At("target", 4, 0).Logged();
        target.Box(0.5f, 0.5f);

        Assert.Same(rb, sense.attachedRigidbody);
        // At 0.1 units per step the touch comes after about 28 frames, so 100 is ample. Stopping
        // at the first journal entry keeps stays out of the next assert.
        Assert.True(_host.StepUntil(() => TriggerLog.Journal.Count > 0, maxFrames: 100));
        Assert.Equal(new[] { "range.Enter(target)", "target.Enter(range)" }, TriggerLog.Take());
        // The range is on the ghost's body: it touches once the ghost is 2.75 along (a step late at most).
        Assert.InRange(ghost.Pos().X, 2.7f, 3.0f);
        // The range was attached with no local offset, so it must sit exactly on the ghost after
        // the ride.
        Assert.Equal(ghost.Pos(), range.Pos());
    }
}
