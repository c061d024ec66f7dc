namespace Emberwild.Engine.Core;

/// <summary>
/// Told when the transform it watches is moved (written itself, or a parent moved it) or its object is switched on
/// or off, so an index of where things are stays current without looking at every one of them each frame.
/// A transform may have several watches; a watch follows one transform at a time.
/// </summary>
/// <remarks>Called from inside the write: read what is needed and defer the rest, never move or switch anything.</remarks>
public abstract class TransformWatch
{
    internal TransformWatch? _next;

    /// <summary>The transform watched, or null.</summary>
    public Transform? Watched { get; private set; }

    public void Watch(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Watched == target) return;
        Unwatch();
        Watched = target;
        _next = target._watches;
        target._watches = this;
    }

    public void Unwatch()
    {
        var t = Watched;
        if (t == null) return;
        if (t._watches == this) t._watches = _next;
        else
            for (var w = t._watches; w != null; w = w._next)
                if (w._next == this)
                {
                    w._next = _next;
                    break;
                }
        _next = null;
        Watched = null;
    }

    /// <summary>The watched transform moved, or its object was switched.</summary>
    protected internal abstract void Changed();
}
