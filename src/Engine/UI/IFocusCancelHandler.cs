namespace Emberwild.Engine.UI;

/// <summary>
/// Put beside a <see cref="FocusGroup"/>: Esc or B asks it first, before the group's back button. It returns
/// true when it used the press (a pick-up called off), so nothing else acts on it.
/// </summary>
public interface IFocusCancelHandler
{
    bool Cancel();
}
