namespace Emberwild.Engine.Input;

/// <summary>Keys that must be held with a binding's key (either side counts).</summary>
[Flags]
public enum KeyModifiers : byte { None = 0, Shift = 1, Ctrl = 2, Alt = 4 }
