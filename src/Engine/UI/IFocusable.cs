namespace Emberwild.Engine.UI;

/// <summary>
/// A control other than a button or a slider that a <see cref="FocusGroup"/> can hold (an inventory slot):
/// it says when it may take the focus, and what Enter or the gamepad's A does to it.
/// </summary>
public interface IFocusable
{
    /// <summary>Whether the focus may rest here now (the object being shown is checked as well).</summary>
    bool CanFocus { get; }

    /// <summary>Enter or A pressed while this control has the focus.</summary>
    void Submit();
}
