namespace Emberwild.Engine.Core;

/// <summary>
/// A part attached to one <see cref="GameObject"/>. Public fields are the component's scene data and are
/// deep-copied when its object is instantiated; engine bookkeeping is marked [NonSerialized].
/// </summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal GameObject _gameObject = null!;

    public GameObject gameObject => _gameObject;
    public Transform transform => _gameObject.transform;
    public override string name { get => _gameObject.name; set => _gameObject.name = value; }
    public string tag { get => _gameObject.tag; set => _gameObject.tag = value; }

    public override bool IsDestroyed => _destroyed || _gameObject is null || _gameObject._destroyed;

    public bool CompareTag(string t) => _gameObject.CompareTag(t);
    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => _gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called when the component joins a live scene object, before Awake; engine parts hook in here.</summary>
    internal virtual void OnAttachedToScene() { }
    /// <summary>Called when the component is destroyed; engine parts release what they hold.</summary>
    internal virtual void OnDetached() { }
    /// <summary>Called after the component was deep-copied from <paramref name="source"/>.</summary>
    internal virtual void OnCloned(Component source) { }
    /// <summary>Called when a pooled copy is taken again: engine parts drop what a fresh copy would not have.</summary>
    internal virtual void OnReused() { }
}
