namespace Emberwild.Engine.Animation;

/// <summary>
/// At <see cref="time"/> seconds into its clip, calls the operation <see cref="functionName"/> on every
/// behaviour of the animator's object, with no argument or one string, float or int. A receiver without
/// the one-argument form gets its parameterless operation of that name.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string functionName, AnimationEventArgument argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        if (time < 0f || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time), "an event time is seconds from the clip's start");
        this.time = time;
        this.functionName = functionName;
        this.argument = argument;
    }

    public float time { get; }
    public string functionName { get; }
    public AnimationEventArgument argument { get; }
    public string stringParameter { get; internal init; } = "";
    public float floatParameter { get; internal init; }
    public int intParameter { get; internal init; }
}
