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
/// A fight that goes on: sixteen ghosts in the game scene chase the player and shoot, their shots hit and burst,
/// and once the pools hold what is out at once, a frame of it allocates nothing.
/// </summary>
[Collection("Runtime")]
public sealed class GhostAllocationTests
{
    [Fact]
    public void Sixteen_ghosts_chasing_and_shooting_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost(seed: 1);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step();
        var player = PlayerController.instance!;
        // Enough health for the whole fight, so that no top-up or death is part of it. The health label writes a
        // new "now/most" string at every hit; that is the HUD's, not the fight's, and is left out here.
        player.health.MaxVal = 1e5f;
        player.health.CurrentVal = 1e5f;
        player.health.bar.valueText = null;
        var at = player.transform.position;
        var rng = new Random(7);
        for (int i = 0; i < 16; i++)
        {
            float angle = (float)(rng.NextDouble() * Math.PI * 2), r = 1.5f + (float)rng.NextDouble() * 2f;
            // Dark ghosts only: a snowball's freeze starts a timed routine of its own per hit (see the report).
            EngineObject.Instantiate(Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.DarkGhost))!,
                at + new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f), 0f);
        }
        host.Step(600);
        float healthBefore = player.health.CurrentVal;

        long bytes = AllocationMeter.Least(() => host.Step(300));

        Assert.Equal(16, player.GetComponent<FollowingEnemies>()!.followingEnemies.Count);
        Assert.True(player.health.CurrentVal < healthBefore, "no shot hit the player");
        Assert.Equal(0, bytes);
    }
}
