/*
 * Runs walk animations and counts the sounds their footstep events cause, first on the full player
 * rig and then on a bare object with its own one-state controller.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;

namespace Emberwild.Game.Tests.Player;

/// <summary>Footsteps: the walk clip's events reach <see cref="FootStepAudio"/>, which plays "Walk".</summary>
[Collection("Runtime")]
public sealed class FootStepAudioTests
{
    [Fact]
    public void Each_footstep_event_of_the_legs_walk_plays_Walk_and_standing_plays_none()
    {
        using var rig = PlayerRig.Started();
        rig.Host.Run(1f);
        // A second of standing comes first, so the four steps counted later all belong to the
        // walk.
        Assert.Equal(0, rig.Host.PlayedCount("Walk"));

        rig.MoveStick(1f, 0f);
        rig.Host.Run(1f); // two passes of the walk, two steps each
        Assert.Equal(4, rig.Host.PlayedCount("Walk"));
        Assert.Equal(0.7f, rig.Host.Runtime.Audio.Played[^1].Volume, 4);
    }

    [Fact]
    public void A_step_with_no_Walk_sound_in_the_table_is_silent()
    {
        using var host = new HeadlessHost();
        // The table holds only "Death", so the lookup of "Walk" finds nothing.
        TestSounds.Manager(TestSounds.Sound("Death"));
        var go = new GameObject("Legs");
        go.AddComponent<FootStepAudio>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Legs")
            .State("Walk", new AnimationClip("Walk", 8f).Frames(PlayerRig.Frames("W", 4)).Event(0.1f, "PlayAudioFoot"))
            .Build();

        host.Run(0.5f);

        Assert.Empty(host.Runtime.Audio.Played);
        // Shows that the event did find its receiver, so the silence comes from the missing sound.
        Assert.False(host.Runtime.LogRecord.Contains("has no receiver"));
    }
}
