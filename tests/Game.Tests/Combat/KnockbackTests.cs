/*
 * Strikes a kinematic body from its left and follows it over time: it turns dynamic, moves along
 * x, then is kinematic and at rest again. The second test repeats the same blow with the trigger's
 * tag removed, so that no push may follow.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Combat;
using Emberwild.Game.Enemies;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>A swing pushes a knockable object straight away from the tool, then holds it still again.</summary>
[Collection("Runtime")]
public sealed class KnockbackTests
{
    [Fact]
    public void A_swing_pushes_the_ghost_away_from_the_tool_and_it_stops_after_the_knock_time()
    {
        using var f = new CombatFixture();
        var ghost = new GameObject("Ghost") { tag = "Enemy" };
        ghost.transform.position = new Vector3(3f, 3f, 0f);
        var rb = ghost.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        ghost.AddComponent<CircleCollider2D>().radius = 0.4f;
        ghost.AddComponent<EnemyHealth>().health = 100f;
        var knock = ghost.AddComponent<Knockback>();
        knock.thrust = 3f;
        knock.knockTime = 0.3f;
        f.Equip(null);

        // The tool is 0.4 to the left at the same height, so the push must raise X and leave Y at
        // 3.
        f.Swing(new Vector2(2.6f, 3f)); // the tool strikes from the ghost's left
        Assert.False(rb.isKinematic);
        f.Host.Run(0.1f);
        float pushed = ghost.transform.position.X;
        // Together with the earlier 0.1 s this makes 0.5 s, well past the knock time of 0.3 s.
        f.Host.Run(0.4f);

        Assert.True(pushed > 3.05f, $"pushed to {pushed}");
        Assert.InRange(ghost.transform.position.Y, 2.99f, 3.01f);
        Assert.True(rb.isKinematic);
        Assert.Equal(Vector2.Zero, rb.velocity);
        float rest = ghost.transform.position.X;
        // A further run catches any leftover drift that a single reading would miss.
        f.Host.Run(0.3f);
        Assert.Equal(rest, ghost.transform.position.X);
    }

    [Fact]
    public void Other_triggers_do_not_push()
    {
        using var f = new CombatFixture();
        var box = new GameObject("Crate");
        box.transform.position = new Vector3(3f, 3f, 0f);
        var rb = box.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        box.AddComponent<CircleCollider2D>().radius = 0.4f;
        box.AddComponent<Knockback>().thrust = 3f;
        // Knockback reacts to the tool's tag, so clearing it makes this an ordinary trigger in the
        // same place.
        f.ToolTrigger.tag = "Untagged";
        f.Equip(null);

        f.Swing(new Vector2(2.6f, 3f));

        Assert.True(rb.isKinematic);
        Assert.Equal(3f, box.transform.position.X);
    }
}
