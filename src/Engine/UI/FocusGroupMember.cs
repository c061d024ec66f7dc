using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// A control made at run time inside a focus group (a shop offer's buy button): while shown it is one of the
/// nearest parent <see cref="FocusGroup"/>'s items, and it leaves the group when hidden or destroyed.
/// </summary>
public sealed class FocusGroupMember : Behaviour
{
    /// <summary>The button or slider this object brings into the group.</summary>
    public Behaviour? control;
    [NonSerialized] private FocusGroup? _group;

    protected internal override void OnEnable()
    {
        if (control == null) return;
        for (var t = transform.parent; t != null && _group == null; t = t.parent)
            _group = t.gameObject.GetComponent<FocusGroup>();
        if (_group != null && !_group.items.Contains(control)) _group.items.Add(control);
    }

    protected internal override void OnDisable() => Leave();

    protected internal override void OnDestroy() => Leave();

    private void Leave()
    {
        if (_group.Exists() && control != null) _group.items.Remove(control);
        _group = null;
    }
}
