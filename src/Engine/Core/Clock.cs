namespace Emberwild.Engine.Core;

/// <summary>The runtime's time state: scaled and unscaled clocks, the frame counter and the time scale.</summary>
internal sealed class Clock
{
    /// <summary>Slack for deadlines so that a wait due exactly now is not pushed to the next frame by rounding.</summary>
    public const double Epsilon = 1e-6;
    public const float FixedStep = 0.02f;

    public double Time;
    public double UnscaledTime;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float TimeScale = 1f;
    public long Frame;
    public bool InFixedStep;
    public double FixedAccumulator;

    public void Advance(float frameSeconds)
    {
        Frame++;
        UnscaledDeltaTime = frameSeconds;
        DeltaTime = frameSeconds * TimeScale;
        UnscaledTime += frameSeconds;
        Time += DeltaTime;
    }
}
