namespace Emberwild.Engine.UI;

/// <summary>
/// Put beside a focusable button that holds a choice (a difficulty selector): while it has the focus, Left and
/// Right step through the choices, as they nudge a slider, instead of moving the focus.
/// </summary>
public interface IFocusStepper
{
    /// <summary>+1 for Right, -1 for Left.</summary>
    void Step(int way);
}
