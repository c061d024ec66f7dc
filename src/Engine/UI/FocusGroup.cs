using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// A menu that keyboard and gamepad can drive: its controls in focus order (buttons and sliders), the button
/// that backs out of it, and the frame that shows which control has the focus. The most recently shown group
/// that is still shown takes the keys (see <see cref="FocusNavigator"/>); the others wait underneath. A modal
/// group (a menu) lies above every panel that is not; a panel that is not modal (the open inventory) leaves
/// the game's own keys working and lets an unused Esc through to the pause menu.
/// </summary>
public sealed class FocusGroup : Behaviour
{
    /// <summary>Buttons, sliders and <see cref="IFocusable"/> controls, in the order Down and Tab walk them.</summary>
    public List<Behaviour> items = new();
    /// <summary>Pressed by Esc or the gamepad's B; none means the menu cannot be backed out of.</summary>
    public Button? back;
    /// <summary>Laid over the focused control; a frame with an empty middle reads best.</summary>
    public RectTransform? focusFrame;
    /// <summary>Pixels the frame reaches beyond the control on every side.</summary>
    public float frameOutset = 6f;
    /// <summary>The control focused when the group is shown.</summary>
    public int firstFocus;
    /// <summary>A menu: game shortcuts wait while it shows, Tab walks it and Esc always stops at it.</summary>
    public bool modal = true;
    /// <summary>The arrows move to the nearest control that way on screen (a grid) rather than along the list.</summary>
    public bool spatial;
    /// <summary>
    /// A card shown beside play: the arrows and sticks stay the game's (walking, aiming), so only Submit and
    /// Cancel act on the group.
    /// </summary>
    public bool leavesAim;
    [NonSerialized] internal int _focused = -1;
    [NonSerialized] internal long _order;

    public Behaviour? focused => _focused >= 0 && _focused < items.Count ? items[_focused] : null;

    protected internal override void OnEnable()
    {
        _focused = -1;
        Runtime.Current.Events.Focus.Show(this);
    }

    protected internal override void OnDisable()
    {
        if (Runtime.HasCurrent) Runtime.Current.Events.Focus.Hide(this);
    }

    protected internal override void OnDestroy()
    {
        if (Runtime.HasCurrent) Runtime.Current.Events.Focus.Hide(this);
    }

    /// <summary>Moves the focus to a control of this group (the mouse or a script choosing one).</summary>
    public void Focus(Behaviour item)
    {
        int i = items.IndexOf(item);
        if (i >= 0) SetFocus(i);
    }

    internal void SetFocus(int index)
    {
        _focused = index;
        var frame = focusFrame;
        if (frame == null || focused is not { } item) return;
        frame.transform.SetParent(item.transform, false);
        frame.Stretch();
        frame.sizeDelta = new Microsoft.Xna.Framework.Vector2(2 * frameOutset, 2 * frameOutset);
        frame.transform.SetAsLastSibling();
        frame.gameObject.SetActive(true);
    }

    internal static bool Usable(Behaviour? item) => item switch
    {
        Button b => b.Exists() && b.isActiveAndEnabled && b.IsInteractable(),
        Slider s => s.Exists() && s.isActiveAndEnabled && s.IsInteractable(),
        IFocusable f => item.Exists() && item.isActiveAndEnabled && f.CanFocus,
        _ => false,
    };
}
