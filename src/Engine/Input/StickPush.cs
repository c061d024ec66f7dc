namespace Emberwild.Engine.Input;

/// <summary>A thumb stick pushed one way past <see cref="InputBinding.PushThreshold"/>, read as a button.</summary>
public enum StickPush { LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight, RightStickUp, RightStickDown, RightStickLeft, RightStickRight }
