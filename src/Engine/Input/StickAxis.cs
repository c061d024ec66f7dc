namespace Emberwild.Engine.Input;

/// <summary>One thumb stick direction read as an axis value (-1..1, up and right positive).</summary>
public enum StickAxis { LeftStickX, LeftStickY, RightStickX, RightStickY }
