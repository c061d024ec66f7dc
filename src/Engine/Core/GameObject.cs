namespace Emberwild.Engine.Core;

/// <summary>
/// A scene object: a name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// Objects made with <c>new</c> join the active scene, except while templates are being built.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    [NonSerialized] internal readonly List<Component> _components = new(4);
    [NonSerialized] internal bool _activeSelf = true;
    [NonSerialized] internal bool _activeInHierarchy;
    [NonSerialized] internal bool _inScene;
    /// <summary>Where it sits in the scene's object list while listed, so a pooled copy leaves it without a search.</summary>
    [NonSerialized] internal int _sceneIndex = -1;
    [NonSerialized] internal bool _awoken;
    [NonSerialized] internal bool _persistent;
    /// <summary>The pool a pooled copy goes back to when destroyed (null once it lost a part of its own).</summary>
    [NonSerialized] internal ObjectPool? _pool;
    /// <summary>Counts a pooled copy's uses, so that a timed Destroy meant for an earlier use lets a later one be.</summary>
    [NonSerialized] internal int _use;

    /// <summary>True for the objects of a copy that goes back to a pool, whose parts may keep what they made for the next use.</summary>
    internal bool InPooledCopy => transform.root.gameObject._pool != null;
    private string _name;

    public GameObject(string name = "GameObject") : this(name, joinScene: true) { }

    internal GameObject(string name, bool joinScene)
    {
        _name = name;
        transform = new Transform { _gameObject = this };
        _components.Add(transform);
        if (joinScene && Runtime.HasCurrent)
        {
            var runtime = Runtime.Current;
            runtime.RequireOwnThread("new GameObject", name);
            if (!runtime.BuildingTemplates) runtime.Lifecycle.JoinScene(this);
        }
    }

    public override string name { get => _name; set => _name = value; }
    public string tag
    {
        get => _tag;
        set
        {
            if (string.Equals(_tag, value, StringComparison.Ordinal)) return;
            _tag = value;
            transform.NoteChange();
        }
    }

    private string _tag = Untagged;

    /// <summary>Physics layer 0–31; 9 is the blocking layer.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            transform.NoteChange();
            // Colliders carry the layer in their shape's filter; they take the new one at once.
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is Physics.Collider2D c) c.LayerChanged();
        }
    }

    private int _layer;

    public Transform transform { get; }
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _inScene && _activeInHierarchy;
    public bool IsTemplate => !_inScene && !_destroyed;
    public override bool IsDestroyed => _destroyed;

    public bool CompareTag(string t) => string.Equals(tag, t, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        transform.NoteChange();
        Lifecycle.RefreshActive(this);
        transform.NotifyWatches();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component c)
    {
        if (Runtime.HasCurrent) Runtime.Current.RequireOwnThread("AddComponent", c.GetType().Name);
        c._gameObject = this;
        _components.Add(c);
        TreeVersion.Bump();
        transform.NoteChange();
        if (_inScene) Runtime.Current.Lifecycle.ComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        TreeVersion.Bump();
        transform.NoteChange();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its children depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && _inScene && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && _inScene && !_activeInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) list.Add(t);
        foreach (var child in transform._children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a live scene object by name (slow: for set-up code, never per frame).</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindObjectByName(name);

    /// <summary>Finds the first active scene object with a tag (slow: for set-up code).</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindObjectWithTag(tag);
}
