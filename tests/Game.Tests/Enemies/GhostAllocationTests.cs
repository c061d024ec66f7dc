using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Tests;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>
/// A fight that goes on: sixteen dark and snow ghosts in the game scene chase the player and shoot, their shots
/// hit, burst and freeze, the health label follows, and once the pools hold what is out at once, a frame of it
/// allocates nothing.
/// </summary>
[Collection("Runtime")]
public sealed class GhostAllocationTests
{
    [Theory]
    [InlineData(false)] // every hit changes the health label
    [InlineData(true)]  // protected after a revive: the hits take nothing and the player blinks all through
    public void Sixteen_ghosts_chasing_and_shooting_allocate_nothing_per_frame(bool protectedPlayer)
    {
        using var host = new HeadlessHost(seed: 1);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step();
        var player = PlayerController.instance!;
        var movement = player.GetComponent<PlayerMovement>()!;
        // Enough health for the whole fight, so that no top-up or death is part of it.
        player.health.MaxVal = 1e5f;
        player.health.CurrentVal = 1e5f;
        player.restartingTimer = protectedPlayer;
        var at = player.transform.position;
        var rng = new Random(7);
        for (int i = 0; i < 16; i++)
        {
            float angle = (float)(rng.NextDouble() * Math.PI * 2), r = 1.5f + (float)rng.NextDouble() * 2f;
            string kind = i % 2 == 0 ? EnemyNames.DarkGhost : EnemyNames.SnowGhost;
            EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(kind))!,
                at + new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f), 0f);
        }
        host.Step(600);
        float healthBefore = player.health.CurrentVal;
        int frozenFrames = 0, fadedFrames = 0;

        long bytes = AllocationMeter.Least(() =>
        {
            for (int frame = 0; frame < 300; frame++)
            {
                host.Step();
                if (movement.speed == movement.frozenSpeed) frozenFrames++;
                if (player.spriteRendererTop.color.A < 255) fadedFrames++;
            }
        });

        Assert.Equal(16, player.GetComponent<FollowingEnemies>()!.followingEnemies.Count);
        Assert.True(frozenFrames > 0, "no snowball froze the player");
        if (protectedPlayer)
        {
            Assert.Equal(healthBefore, player.health.CurrentVal);
            Assert.True(fadedFrames > 0, "the player did not blink");
        }
        else
        {
            Assert.True(player.health.CurrentVal < healthBefore, "no shot hit the player");
            Assert.Equal(FormattableString.Invariant($"{player.health.CurrentVal}/{player.health.MaxVal}"), player.health.bar.valueText!.text);
        }
        Assert.Equal(0, bytes);
    }
}
