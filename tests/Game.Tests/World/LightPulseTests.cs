using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>The two light pulses: full steps past the bounds, turning, and what follows the counters.</summary>
[Collection("Runtime")]
public sealed class LightPulseTests : IDisposable
{
    // One frame per pulse step, so each frame shows one step.
    private readonly HeadlessHost _host = new() { FrameTime = 0.25f };

    public void Dispose() => _host.Dispose();

    // Binary fractions keep the sums exact, so "reaches the bound" and "passes it" are both seen.
    [Theory]
    [InlineData(1.5f, 1f, 2f, new[] { 1.75f, 2f, 1.75f, 1.5f, 1.25f, 1f, 1.25f })]           // turns on the bounds
    [InlineData(1.5f, 1.1f, 1.9f, new[] { 1.75f, 2f, 1.75f, 1.5f, 1.25f, 1f, 1.25f })]       // passes them by less than a step
    public void The_range_pulse_steps_in_full_and_turns_at_the_bounds(float current, float min, float max, float[] expected)
    {
        var group = new GameObject("Lanterns");
        var pulse = group.AddComponent<LightMovementUI>();
        pulse.currentIntensity = current;
        pulse.minIntensity = min;
        pulse.maxIntensity = max;
        pulse.intensityStep = 0.25f;
        pulse.stepSpeed = 0.25f;
        var lit = new[] { Child(group, withLight: true), Child(group, withLight: false), Child(group, withLight: true) };

        var seen = new float[expected.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            _host.Step(); // the first step comes at once
            seen[i] = pulse.currentIntensity;
            Assert.Equal(seen[i], lit[0].GetComponent<Light2D>()!.range);
            Assert.Equal(seen[i], lit[2].GetComponent<Light2D>()!.range);
        }
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(1f, 0.5f, 1.5f, new[] { 1.25f, 1.5f, 1.25f, 1f, 0.75f, 0.5f, 0.75f })]
    [InlineData(1f, 0.6f, 1.4f, new[] { 1.25f, 1.5f, 1.25f, 1f, 0.75f, 0.5f, 0.75f })]
    public void The_mask_pulse_moves_counter_and_scale_together_keeping_their_offset(float current, float min, float max, float[] expected)
    {
        var mask = new GameObject("LightMask");
        mask.transform.localScale = new Vector3(2f, 2f, 1f);
        var pulse = mask.AddComponent<LightMaskMoving>();
        pulse.currentSize = current;
        pulse.minSize = min;
        pulse.maxSize = max;
        pulse.sizeStep = 0.25f;
        pulse.stepTime = 0.25f;

        var seen = new float[expected.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            _host.Step();
            seen[i] = pulse.currentSize;
            var offset = seen[i] - current;
            Assert.Equal(new Vector3(2f + offset, 2f + offset, 1f + offset), mask.transform.localScale);
        }
        Assert.Equal(expected, seen);
    }

    private static GameObject Child(GameObject parent, bool withLight)
    {
        var go = new GameObject("Lantern");
        go.transform.SetParent(parent.transform, false);
        if (withLight) go.AddComponent<Light2D>().range = 9f;
        return go;
    }
}
