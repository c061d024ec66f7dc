namespace Emberwild.Engine.Input;

/// <summary>What kind of control a binding listens to.</summary>
public enum BindingKind : byte { Key, Mouse, Gamepad, StickPush }
