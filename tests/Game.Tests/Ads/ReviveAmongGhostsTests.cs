/*
 * Plays one death and revival among six ghosts in the game scene: wait for the video to load, let
 * the ghosts kill the player, watch the video, linger, close it, and then time the shield.
 */
using Emberwild.Content;
using Emberwild.Content.Enemies;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform.Ads;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Tests.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Ads;

/// <summary>A revive in the very spot where a crowd of ghosts killed the player, as a real player meets it.</summary>
[Collection("Runtime")]
public sealed class ReviveAmongGhostsTests
{
    [Fact]
    public void The_shield_counts_from_the_video_closing_and_the_crowd_cannot_kill_within_a_second_after_it()
    {
        var settings = new RewardedVideoSettings();
        using var flow = new GameFlow("SampleScene");
        flow.Host.Run(settings.LoadSeconds + 0.1f);
        var player = PlayerController.instance!;
        var template = Resources.Load<GameObject>(GhostTemplates.PathOf(EnemyNames.DarkGhost))!;
        // Six ghosts stand 60 degrees apart on a circle of radius 2 around the player.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            EngineObject.Instantiate(template, player.transform.position + new Vector3(2f * MathF.Cos(a), 2f * MathF.Sin(a), 0f));
        }
        // Gives up after 3600 frames instead of waiting forever.
        Assert.True(flow.Host.StepUntil(() => player.dead, 60 * 60), "the ghosts never killed the player");
        flow.Host.Step();
        flow.Press("Continue");
        flow.Press("WatchVideo");
        // The reward comes at the video's end; the player then lingers on the video before closing it.
        flow.Host.Run(settings.VideoSeconds + 5f);
        // The reward has been paid, but the shield must not run down while the video is still
        // open.
        Assert.Equal(50f, player.health.CurrentVal);
        Assert.True(player.restartingTimer);
        flow.Press("CloseVideo");

        float shield = GameContent.Data.Survival.ReviveShieldSeconds;
        // Checked 0.1 seconds before and after the shield's end, to pin its length.
        flow.Host.Run(shield - 0.1f);
        Assert.True(player.restartingTimer);
        Assert.Equal(50f, player.health.CurrentVal);
        flow.Host.Run(0.2f);
        Assert.False(player.restartingTimer);
        flow.Host.Run(1f);
        Assert.False(player.dead, "the crowd killed the revived player within a second of the shield's end");
        // The lower bound allows at most two seconds' worth of ghost damage.
        Assert.InRange(player.health.CurrentVal, 50f - 2f * GameContent.Data.Ghosts.DamagePerSecond, 50f);
    }
}
