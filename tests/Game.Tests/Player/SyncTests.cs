using Emberwild.Game.Player;

namespace Emberwild.Game.Tests.Player;

/// <summary>After a one-off torso state the arms rejoin the legs' walk cycle, but only while the player is moving.</summary>
[Collection("Runtime")]
public sealed class SyncTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // "Walk" is only on the second layer: the first layer that has it is used
    public void Leaving_a_state_while_walking_plays_Walk_at_the_legs_normalized_time(bool armsOnSecondLayer)
    {
        using var rig = PlayerRig.Started(armsOnSecondLayer: armsOnSecondLayer);
        rig.MoveStick(1f, 0f);
        rig.Host.Run(0.3f);
        rig.Bottom.Play("Walk", 0, 2.35f);
        rig.Top.Play("Shoot", rig.ArmsLayer);

        rig.Top.Play("Idle", rig.ArmsLayer); // leaves Shoot

        Assert.True(rig.TopState.IsName("Walk"), rig.TopState.ToString());
        Assert.Equal(2.35f, rig.TopState.normalizedTime, 4);
    }

    [Theory]
    [InlineData(true, "Walk")]
    [InlineData(false, "Idle")] // standing still: no jump into the walk
    public void When_a_shot_ends_the_arms_rejoin_the_legs_only_while_walking(bool walking, string after)
    {
        using var rig = PlayerRig.Started();
        if (walking) rig.MoveStick(0f, -1f);
        rig.Host.Run(0.7f); // the legs are well into their second pass
        rig.Top.SetTrigger("Shoot");
        rig.Host.Step();
        Assert.True(rig.TopState.IsName("Shoot"));

        rig.Host.StepUntil(() => !rig.TopState.IsName("Shoot"), 60);

        Assert.True(rig.TopState.IsName(after), rig.TopState.ToString());
        if (!walking) return;
        // Both animators advance once a frame, in an order of their own: in step to within one frame.
        float oneFrame = rig.Host.FrameTime / PlayerRig.WalkSeconds;
        Assert.InRange(rig.TopState.normalizedTime - rig.LegsState.normalizedTime, -oneFrame - 1e-4f, oneFrame + 1e-4f);
        Assert.True(rig.LegsState.normalizedTime > 1f);
    }
}
