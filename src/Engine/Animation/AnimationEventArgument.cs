namespace Emberwild.Engine.Animation;

/// <summary>The kind of argument an animation event passes to its operation.</summary>
public enum AnimationEventArgument { None, String, Float, Int }
