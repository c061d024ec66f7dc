namespace Emberwild.Engine.Animation;

/// <summary>The kinds of animator parameter. A trigger is a bool that the transition it fires clears.</summary>
public enum AnimatorParameterType { Float, Bool, Trigger }
