/*
 * Pauses the simulation through Time.timeScale while the host keeps running frames. One test
 * compares position, velocity and journal across a pause and then resumes for a single step; the
 * other shows that an exit caused by deactivation does not wait for a step.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.Physics.PhysicsScene;

namespace Emberwild.Engine.Tests.Physics;

/// <summary>Time scale zero stops bodies and trigger callbacks until time runs again.</summary>
[Collection("Runtime")]
public sealed class TimeScaleTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.02f };

    public TimeScaleTests() => TriggerLog.Journal.Clear();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Time_scale_zero_freezes_bodies_and_callbacks_until_resumed()
    {
        var zone = At("zone", 0, 0).Logged();
        // The zone is wide enough to hold the player throughout, so every step that runs would log
        // a stay.
        zone.Box(10, 2, trigger: true);
        var player = At("player", 0, 0).Logged();
        var rb = player.Body();
        player.Circle(0.4f);
        rb.velocity = new Vector2(1, 0);
        _host.Step(5);
        // Drops the enter and the early stays, so that anything logged later comes from the pause.
        TriggerLog.Take();
        var before = player.Pos();

        Time.timeScale = 0f;
        rb.AddForce(new Vector2(0, 50)); // waits for the next step, however long the pause
        _host.Step(30);
        Assert.Equal(before, player.Pos());
        Assert.Empty(TriggerLog.Take());
        Assert.Equal(new Vector2(1, 0), rb.velocity);

        Time.timeScale = 1f;
        _host.Step();
        Assert.Equal(before.X + 0.02f, player.Pos().X, 4);
        // 50 N for one 0.02 s step on 1 kg adds 1 unit per second, so the waiting force was
        // applied exactly once.
        Assert.Equal(1f, rb.velocity.Y, 3);
        Assert.Equal(new[] { "player.Stay(zone)", "zone.Stay(player)" }, TriggerLog.Take());
    }

    [Fact]
    public void Switching_off_during_a_pause_still_sends_the_exit_at_once()
    {
        var zone = At("zone", 0, 0).Logged();
        zone.Box(2, 2, trigger: true);
        var player = At("player", 0, 0).Logged();
        player.Body();
        player.Circle(0.4f);
        _host.Step(2);
        TriggerLog.Take();

        Time.timeScale = 0f;
        zone.SetActive(false);
        // No frame has run since SetActive, so the exit comes from that call itself. The zone is
        // inactive and hears nothing.
        Assert.Equal(new[] { "player.Exit(zone)" }, TriggerLog.Take());
    }
}
