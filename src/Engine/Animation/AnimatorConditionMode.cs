namespace Emberwild.Engine.Animation;

/// <summary>
/// How a condition tests its parameter: floats above or below a threshold; bools true (<see cref="If"/>)
/// or false (<see cref="IfNot"/>); triggers set (<see cref="If"/>).
/// </summary>
public enum AnimatorConditionMode { Greater, Less, If, IfNot }
