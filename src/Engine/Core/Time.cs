namespace Emberwild.Engine.Core;

/// <summary>
/// Game time. <see cref="deltaTime"/> is the frame time times <see cref="timeScale"/> (the fixed step inside
/// FixedUpdate); <see cref="unscaledDeltaTime"/> ignores the scale. Seconds throughout.
/// </summary>
public static class Time
{
    private static Clock C => Runtime.Current.Clock;

    public static float deltaTime => C.InFixedStep ? Clock.FixedStep : C.DeltaTime;
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;
    public static float fixedDeltaTime => Clock.FixedStep;
    public static float time => (float)C.Time;
    public static float unscaledTime => (float)C.UnscaledTime;
    public static long frameCount => C.Frame;

    /// <summary>0 stands every scaled timer, wait and physics step still; never negative.</summary>
    public static float timeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}
