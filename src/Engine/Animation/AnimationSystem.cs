namespace Emberwild.Engine.Animation;

/// <summary>Advances every live animator once a frame, after timed routines and before LateUpdate.</summary>
public sealed class AnimationSystem
{
    public void Advance(float scaledSeconds) { }
}
