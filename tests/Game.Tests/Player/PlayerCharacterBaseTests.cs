/*
 * Drives a character's PlayIdleAnimation and PlayWalkAnimation and reads back the two animator
 * bools they steer, FrontIdle and FrontWalk. One test calls the methods directly, the other lets
 * an animation event call one by name. Both create the headless host first and then build the
 * character through Character, which takes no host argument.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;

namespace Emberwild.Game.Tests.Player;

/// <summary>A character's front idle and walk by direction: only "down" has front animations.</summary>
[Collection("Runtime")]
public sealed class PlayerCharacterBaseTests
{
    /// <summary>
    /// The bools start at values the expected writes would change, so a skipped write shows up.
    /// Walk is not the mirror of idle: "walk" with "left" or null turns both bools off, while
    /// "idle" with "up" or null leaves both as they were.
    /// </summary>
    [Theory]
    [InlineData("idle", "down", false, true, true, false)]
    [InlineData("idle", "up", false, true, false, true)]     // other directions change nothing
    [InlineData("idle", "Down", true, true, true, true)]     // names are case-sensitive
    [InlineData("idle", null, false, true, false, true)]
    [InlineData("walk", "down", true, false, false, true)]
    [InlineData("walk", "left", true, true, false, false)]
    [InlineData("walk", null, true, true, false, false)]
    public void Direction_sets_the_front_bools(string call, string? dir, bool idleBefore, bool walkBefore, bool idle, bool walk)
    {
        using var host = new HeadlessHost();
        var character = Character();
        // The frame comes before anim is used because the test never assigns that field; the
        // character has to find its animator itself.
        host.Step();
        character.anim.SetBool("FrontIdle", idleBefore);
        character.anim.SetBool("FrontWalk", walkBefore);

        if (call == "walk") character.PlayWalkAnimation(dir);
        else character.PlayIdleAnimation(dir);

        Assert.Equal(idle, character.anim.GetBool("FrontIdle"));
        Assert.Equal(walk, character.anim.GetBool("FrontWalk"));
    }

    [Fact]
    public void An_animation_event_with_a_direction_drives_the_character_s_own_animator()
    {
        using var host = new HeadlessHost();
        // The clip takes the place of Idle and lasts 0.25 s (2 frames at 8 a second). A run of 0.2
        // s therefore passes the event at 0.05 s once and stops before the clip ends.
        var character = Character(new AnimationClip("Turn", 8f, loop: false).Frames(PlayerRig.Frames("T", 2)).Event(0.05f, "PlayWalkAnimation", "down"));
        host.Run(0.2f);

        Assert.Same(character.GetComponent<Animator>(), character.anim);
        Assert.True(character.anim.GetBool("FrontWalk"));
        Assert.False(character.anim.GetBool("FrontIdle"));
    }

    private static PlayerCharacterBase Character(AnimationClip? clip = null)
    {
        var go = new GameObject("Villager");
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorControllerBuilder("Villager")
            .Bool("FrontIdle").Bool("FrontWalk")
            .State("Idle", clip ?? PlayerRig.Clip("Idle", 1))
            .Build();
        return go.AddComponent<PlayerCharacterBase>();
    }
}
