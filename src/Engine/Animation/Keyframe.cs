namespace Emberwild.Engine.Animation;

/// <summary>One key of a property curve: a value at a time in seconds from the clip's start.</summary>
public readonly record struct Keyframe(float time, float value);
