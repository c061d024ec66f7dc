namespace Emberwild.Engine.Input;

/// <summary>
/// The input actions and axes the engine and the desktop host ask for (menus, the pointer, aiming, the window's
/// own keys). Their bindings come in with an <see cref="ActionMap"/>; the game's own actions are named beside its code.
/// </summary>
public static class EngineActions
{
    public const string MenuUp = "MenuUp", MenuDown = "MenuDown", MenuLeft = "MenuLeft", MenuRight = "MenuRight";
    /// <summary>Presses the focused control of a menu.</summary>
    public const string Submit = "Submit";
    /// <summary>Backs out of a menu or panel.</summary>
    public const string Cancel = "Cancel";
    /// <summary>Steps a menu's focus forward and back in order.</summary>
    public const string Next = "Next", Previous = "Previous";
    /// <summary>The primary pointer's button: clicks and drags on the UI, taps on world buttons.</summary>
    public const string Click = "Click";
    /// <summary>Held, the shoot axes aim from the player towards the cursor.</summary>
    public const string Aim = "Aim";
    /// <summary>The desktop window's own keys.</summary>
    public const string Fullscreen = "Fullscreen", FastForward = "FastForward";

    public static readonly IReadOnlyList<string> All =
        [MenuUp, MenuDown, MenuLeft, MenuRight, Submit, Cancel, Next, Previous, Click, Aim, Fullscreen, FastForward];

    /// <summary>While a menu has the focus these own their controls: an axis sharing one of them lets it go.</summary>
    public static readonly IReadOnlyList<string> MenuMoves = [MenuUp, MenuDown, MenuLeft, MenuRight];

    public static readonly IReadOnlyList<string> Axes =
        [InputSystem.Horizontal, InputSystem.Vertical, InputSystem.HorizontalShoot, InputSystem.VerticalShoot];
}
