using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Core;

/// <summary>
/// Position (world units, z used only for ordering and the camera), uniform-friendly scale and rotation
/// about z in degrees, with an ordered list of children.
/// </summary>
public sealed class Transform : Component
{
    [NonSerialized] internal readonly List<Transform> _children = new();
    [NonSerialized] internal Transform? _parent;

    internal Vector3 _localPosition;
    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            NoteChange();
            NotifyMoved();
        }
    }
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            NoteChange();
        }
    }

    /// <summary>Rotation about z, degrees, counter-clockwise.</summary>
    public float localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            NoteChange();
        }
    }

    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    // Told after a position write, in the order they joined, so a body can follow its transform. An array of our
    // own rather than an event: a pooled copy's parts leave and join again on every use, and an event's
    // combine allocates each time.
    [NonSerialized] private Action<Transform>[] _movedListeners = Array.Empty<Action<Transform>>();
    [NonSerialized] private int _movedCount;
    [NonSerialized] private int _notifying;
    /// <summary>The first of the watches told of moves and switches (see <see cref="TransformWatch"/>).</summary>
    [NonSerialized] internal TransformWatch? _watches;
    [NonSerialized] private long _changes;

    /// <summary>
    /// Counts the changes to this transform and everything under it: position, scale and rotation written,
    /// parents, sibling order, switching on and off, components, destruction, layer and tag. One look
    /// at a parent tells whether anything below it changed since the last look. A parent's own change is counted
    /// at the parent, not at its children.
    /// </summary>
    public long Changes => _changes;

    public Transform? parent => _parent;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public Transform root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    public Vector3 position
    {
        get => _parent == null ? localPosition : _parent.TransformPoint(localPosition);
        set
        {
            localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
        }
    }

    /// <summary>Whether writing <paramref name="value"/> to <see cref="position"/> would change what is stored.</summary>
    public bool WouldMove(Vector3 value) => (_parent == null ? value : _parent.InverseTransformPoint(value)) != _localPosition;

    /// <summary>
    /// Adds the angles up the chain without wrapping: a parent at 350 with a local 20 reads 370.
    /// </summary>
    public float rotation
    {
        get => _parent == null ? localRotation : _parent.rotation + localRotation;
        set => localRotation = _parent == null ? value : value - _parent.rotation;
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p.localScale;
            return s;
        }
    }

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 delta) => position += delta;

    public Vector3 TransformPoint(Vector3 local)
    {
        var scaled = local * localScale;
        float r = MathHelper.ToRadians(localRotation);
        CosSin(r, out float c, out float s);
        var rotated = new Vector3(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c, scaled.Z);
        var p = _localPosition + rotated;
        return _parent == null ? p : _parent.TransformPoint(p);
    }

    /// <summary>Most transforms are not turned: the cosine and sine of ±0 are 1 and that same zero, exactly, without the library calls.</summary>
    private static void CosSin(float radians, out float c, out float s)
    {
        if (radians == 0f)
        {
            c = 1f;
            s = radians;
            return;
        }
        c = MathF.Cos(radians);
        s = MathF.Sin(radians);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        p -= _localPosition;
        float r = MathHelper.ToRadians(-localRotation);
        CosSin(r, out float c, out float s);
        var unrotated = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        return new Vector3(Div(unrotated.X, localScale.X), Div(unrotated.Y, localScale.Y), Div(unrotated.Z, localScale.Z));
    }

    /// <summary>
    /// An axis scaled to zero has no inverse, so it maps to 0 instead of infinity or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    public Transform? Find(string childName)
    {
        foreach (var c in _children)
            if (c.gameObject.name == childName) return c;
        return null;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a transform cannot become its own descendant");
        var world = position;
        var worldRot = rotation;
        TreeVersion.Bump();
        TellTopsOfScene(newParent);
        _parent?.NoteChange();
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        NoteChange();
        if (worldPositionStays)
        {
            _localPosition = newParent == null ? world : newParent.InverseTransformPoint(world);
            localRotation = newParent == null ? worldRot : worldRot - newParent.rotation;
        }
        if (newParent != null && newParent.gameObject._inScene && !gameObject._inScene)
            Runtime.Current.Lifecycle.JoinScene(gameObject);
        Lifecycle.RefreshActive(gameObject);
        NotifyMoved();
    }

    /// <summary>Links under a parent without moving, notifying or activating (the cloner finishes the job).</summary>
    internal void SetParentSilently(Transform? newParent)
    {
        TreeVersion.Bump();
        TellTopsOfScene(newParent);
        _parent?.NoteChange();
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        NoteChange();
    }

    /// <summary>A scene object that leaves the top of the scene, or comes to it, changes the scene's list of tops.</summary>
    private void TellTopsOfScene(Transform? newParent)
    {
        if (gameObject._inScene && !gameObject._destroyed && (_parent == null) != (newParent == null))
            Runtime.Current.Lifecycle.ParentChanging(gameObject, toRoot: newParent == null);
    }

    public int GetSiblingIndex() => _parent == null ? 0 : _parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        TreeVersion.Bump();
        _parent.NoteChange();
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void ListenForMoves(Action<Transform> listener)
    {
        bool full = _movedCount == _movedListeners.Length;
        // Those being told keep the list they started with, as an event's callers would.
        if (full || _notifying > 0)
        {
            var copy = new Action<Transform>[full ? Math.Max(2, _movedCount * 2) : _movedListeners.Length];
            Array.Copy(_movedListeners, copy, _movedCount);
            _movedListeners = copy;
        }
        _movedListeners[_movedCount++] = listener;
    }

    internal void StopListeningForMoves(Action<Transform> listener)
    {
        if (_movedCount == 0) return;
        int i = Array.LastIndexOf(_movedListeners, listener, _movedCount - 1, _movedCount);
        if (i < 0) return;
        if (_notifying > 0) _movedListeners = (Action<Transform>[])_movedListeners.Clone();
        Array.Copy(_movedListeners, i + 1, _movedListeners, i, _movedCount - i - 1);
        _movedListeners[--_movedCount] = null!;
    }

    internal void NotifyMoved()
    {
        var listeners = _movedListeners;
        int n = _movedCount;
        if (n > 0)
        {
            _notifying++;
            try
            {
                for (int i = 0; i < n; i++) listeners[i](this);
            }
            finally { _notifying--; }
        }
        NotifyWatches();
        foreach (var c in _children) c.NotifyMoved();
    }

    /// <summary>Counts a change here, in this transform and every parent up to the root.</summary>
    internal void NoteChange()
    {
        for (var t = this; t != null; t = t._parent) t._changes++;
    }

    internal void NotifyWatches()
    {
        for (var w = _watches; w != null; w = w._next) w.Changed();
    }
}
