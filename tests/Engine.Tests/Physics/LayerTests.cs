/*
 * Checks that an ignore rule between two layers switches off both blocking and trigger callbacks,
 * whatever the order in which rule, colliders and layers are set. The main test sends a pushed
 * player along X through a trigger zone towards a wall, then compares its final place, the journal
 * and the stored rule with one expected flag. The other tests cover the ends of the layer range.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>Layer pairs that ignore each other neither block nor trigger, whenever the rule is set.</summary>
[Collection("Runtime")]
public sealed class LayerTests : IDisposable
{
    private const int PlayerLayer = 8;
    private readonly HeadlessHost _host = new() { FrameTime = 0.02f };

    /// <summary>
    /// The journal is static and outlives a test, so lines left by an earlier one must go first.
    /// </summary>
    public LayerTests() => TriggerLog.Journal.Clear();
    public void Dispose() => _host.Dispose();

    /// <summary>When the ignore rule is set or lifted relative to the colliders' spawn.</summary>
    public enum Setup { Defaults, IgnoreBeforeSpawn, IgnoreAfterSpawn, IgnoreThenRestore, IgnoreOtherPair, PlayerMovesOntoIgnoredLayer }

    /// <summary>A player walks right through a trigger zone into a wall; both are on the blocking layer.</summary>
    [Theory]
    [InlineData(Setup.Defaults, true)]
    [InlineData(Setup.IgnoreBeforeSpawn, false)]
    [InlineData(Setup.IgnoreAfterSpawn, false)]
    [InlineData(Setup.IgnoreThenRestore, true)]
    [InlineData(Setup.IgnoreOtherPair, true)]
    [InlineData(Setup.PlayerMovesOntoIgnoredLayer, false)]
    public void Ignored_layer_pairs_neither_block_nor_trigger(Setup setup, bool meets)
    {
        if (setup is Setup.IgnoreBeforeSpawn or Setup.IgnoreThenRestore) Physics2DSettings.IgnoreLayerCollision(PlayerLayer, Physics2D.BlockingLayer);
        // For the last setup the player spawns on layer 0, a layer the rule does not name, and
        // joins the ignored one later.
        var player = At("player", 0, 0, layer: setup == Setup.PlayerMovesOntoIgnoredLayer ? 0 : PlayerLayer).Logged();
        player.Body();
        player.Circle(0.5f);
        player.AddComponent<Pusher>().velocity = new Vector2(5, 0);
        // The zone covers 1.25 to 1.75, well before the wall's face at 2.5, so a player that the
        // wall stops has already passed through it.
        At("zone", 1.5f, 0, layer: Physics2D.BlockingLayer).Logged().Box(0.5f, 2, trigger: true);
        At("wall", 3, 0, layer: Physics2D.BlockingLayer).Box(1, 4);

        switch (setup)
        {
            case Setup.IgnoreAfterSpawn:
            case Setup.PlayerMovesOntoIgnoredLayer:
                // The layers are given in the reverse order of the call above: a rule holds for
                // the pair, not for a direction.
                Physics2DSettings.IgnoreLayerCollision(Physics2D.BlockingLayer, PlayerLayer);
                break;
            case Setup.IgnoreThenRestore:
                Physics2DSettings.IgnoreLayerCollision(PlayerLayer, Physics2D.BlockingLayer, ignore: false);
                break;
            case Setup.IgnoreOtherPair:
                Physics2DSettings.IgnoreLayerCollision(PlayerLayer, 7);
                break;
        }
        // The rule is already in force here, so the layer change alone must make the existing
        // collider obey it.
        if (setup == Setup.PlayerMovesOntoIgnoredLayer) player.layer = PlayerLayer;

        _host.Run(2f);
        // A blocked player rests near 2; a free one reaches about 10.
        Assert.Equal(meets, player.Pos().X < 2.5f);
        Assert.Equal(meets, TriggerLog.Take().Contains("zone.Enter(player)"));
        Assert.Equal(!meets, Physics2DSettings.GetIgnoreLayerCollision(Physics2D.BlockingLayer, PlayerLayer));
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        // Each argument is tried beyond one end of the range. Without a check, C# would treat 1 <<
        // 32 as 1 << 0 and quietly hit layer 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2DSettings.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2DSettings.IgnoreLayerCollision(0, -1));
    }

    [Fact]
    public void Layer_31_uses_the_top_bit_and_still_collides()
    {
        var wall = At("wall", 3, 0, layer: 31);
        wall.Box(1, 4);
        var player = At("player", 0, 0, layer: 31);
        player.Body();
        player.Circle(0.5f);
        player.AddComponent<Pusher>().velocity = new Vector2(5, 0);
        _host.Run(1.5f);
        Assert.InRange(player.Pos().X, 1.9f, 2.0f);
        // 1 << 31 is a negative int, so a mask test written as "greater than zero" would miss this
        // layer.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(3, 0), 1 << 31));
    }
}
