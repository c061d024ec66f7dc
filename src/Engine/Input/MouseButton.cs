namespace Emberwild.Engine.Input;

/// <summary>The mouse's buttons, numbered as the host fills <see cref="InputDeviceState.MouseButtons"/>.</summary>
public enum MouseButton { Left = 0, Right = 1, Middle = 2 }
