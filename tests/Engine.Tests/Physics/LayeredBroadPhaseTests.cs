using Emberwild.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>
/// The broad phase that searches only the layers a shape may touch, against Aether's own: the same bodies in two
/// worlds, moved the same way, must hold the same contacts in the same order after every step.
/// </summary>
public sealed class LayeredBroadPhaseTests
{
    private static World Plain() => new(AVector2.Zero);

    private static World Layered(out LayeredBroadPhase broadPhase)
    {
        broadPhase = new LayeredBroadPhase();
        return new World(broadPhase) { Gravity = AVector2.Zero };
    }

    /// <summary>A seeded mix: solid and sensor circles and boxes on four layers, some meeting every layer, some only their own.</summary>
    private static List<Body> Populate(World world, int seed)
    {
        var random = new Random(seed);
        var bodies = new List<Body>();
        for (int i = 0; i < 120; i++)
        {
            var type = i % 5 == 0 ? BodyType.Static : i % 5 == 1 ? BodyType.Kinematic : BodyType.Dynamic;
            var body = world.CreateBody(new AVector2(random.Next(-60, 60) / 10f, random.Next(-60, 60) / 10f), 0f, type);
            body.IgnoreGravity = true;
            body.SleepingAllowed = false;
            body.FixedRotation = true;
            body.LinearVelocity = new AVector2(random.Next(-30, 30) / 10f, random.Next(-30, 30) / 10f);
            var fixture = i % 2 == 0 ? body.CreateCircle(0.2f + i % 4 * 0.6f, 1f) : body.CreateRectangle(0.5f + i % 3, 0.4f + i % 2, 1f, AVector2.Zero);
            fixture.IsSensor = i % 3 == 0;
            int layer = i % 4;
            fixture.CollisionCategories = (Category)(1 << layer);
            fixture.CollidesWith = i % 7 == 0 ? Category.All : (Category)((1 << layer) | (layer == 0 ? 0b10 : 0));
            if (i % 11 == 0) fixture.CollisionGroup = (short)(i % 2 == 0 ? 1 : -1);
            bodies.Add(body);
        }
        return bodies;
    }

    private static string Contacts(World world)
    {
        var list = new System.Text.StringBuilder();
        foreach (var c in world.ContactManager.ContactList)
            list.Append(world.BodyList.IndexOf(c.FixtureA.Body)).Append('-').Append(world.BodyList.IndexOf(c.FixtureB.Body))
                .Append(c.IsTouching ? '*' : ' ').Append(',');
        return list.ToString();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Contacts_and_their_order_match_aethers_own_broad_phase_through_moves_filter_changes_and_removals(int seed)
    {
        var plain = Plain();
        var layered = Layered(out _);
        var a = Populate(plain, seed);
        var b = Populate(layered, seed);
        var random = new Random(seed * 31);
        for (int step = 0; step < 200; step++)
        {
            int pick = random.Next(a.Count);
            var to = new AVector2(random.Next(-60, 60) / 10f, random.Next(-60, 60) / 10f);
            switch (step % 4)
            {
                case 0: // a teleport, which looks for new pairs at once
                    a[pick].SetTransform(to, 0f);
                    b[pick].SetTransform(to, 0f);
                    break;
                case 1: // a shape moved to another layer
                    var layer = (Category)(1 << random.Next(4));
                    a[pick].FixtureList[0].CollisionCategories = layer;
                    b[pick].FixtureList[0].CollisionCategories = layer;
                    break;
                case 2 when step % 20 == 2: // a body leaves
                    plain.Remove(a[pick]);
                    layered.Remove(b[pick]);
                    a.RemoveAt(pick);
                    b.RemoveAt(pick);
                    break;
            }
            plain.Step(0.02f);
            layered.Step(0.02f);
            Assert.Equal(Contacts(plain), Contacts(layered));
        }
        Assert.NotEmpty(Contacts(plain));
    }

    [Fact]
    public void A_shape_moving_through_a_crowd_it_cannot_touch_looks_at_none_of_it()
    {
        var world = Layered(out var broadPhase);
        // A crowd of wide sensors on layer 1 that meet only layer 0.
        for (int i = 0; i < 200; i++)
        {
            var sight = world.CreateBody(new AVector2(i % 20 * 0.1f, i / 20 * 0.1f), 0f, BodyType.Dynamic);
            var f = sight.CreateCircle(4f, 1f);
            f.IsSensor = true;
            f.CollisionCategories = Category.Cat2;
            f.CollidesWith = Category.Cat1;
        }
        // A shot on layer 2 that meets only layers 0 and 2, flying through the crowd.
        var shot = world.CreateBody(new AVector2(-5f, 0f), 0f, BodyType.Dynamic);
        var s = shot.CreateCircle(0.1f, 1f);
        s.IsSensor = true;
        s.CollisionCategories = Category.Cat3;
        s.CollidesWith = Category.Cat1 | Category.Cat3;
        shot.LinearVelocity = new AVector2(10f, 0f);
        world.Step(0.02f);
        long before = broadPhase.Candidates;
        for (int i = 0; i < 50; i++) world.Step(0.02f);
        Assert.Equal(0, broadPhase.Candidates - before);
        Assert.Equal(0, world.ContactManager.ContactCount);
    }
}
