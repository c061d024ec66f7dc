namespace Emberwild.Engine.UI;

/// <summary>What a control shows: resting, under the mouse, held down, or not pressable.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
