namespace Emberwild.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene (objects and their components). Destruction is deferred to the
/// end of the frame; afterwards every reference reads as empty through <see cref="ObjectExtensions.Exists"/>.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized] internal bool _destroyed;
    [NonSerialized] internal bool _destroyQueued;

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed; prefer <see cref="ObjectExtensions.Exists"/>.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>Deep-copies a template (or a live object) into the active scene.</summary>
    public static GameObject Instantiate(GameObject template) =>
        ObjectCloner.Instantiate(template, null, null, null);

    public static GameObject Instantiate(GameObject template, Transform parent) =>
        ObjectCloner.Instantiate(template, null, null, parent);

    public static GameObject Instantiate(GameObject template, Microsoft.Xna.Framework.Vector3 position, float rotationZ = 0f, Transform? parent = null) =>
        ObjectCloner.Instantiate(template, position, rotationZ, parent);

    /// <summary>Instantiates the object that carries <paramref name="template"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template) where T : Component =>
        ObjectCloner.InstantiateComponent(template, null, null, null);

    public static T Instantiate<T>(T template, Microsoft.Xna.Framework.Vector3 position, float rotationZ = 0f, Transform? parent = null) where T : Component =>
        ObjectCloner.InstantiateComponent(template, position, rotationZ, parent);

    /// <summary>
    /// Instantiate for a template spawned over and over (shots, bursts): the copy comes from the template's pool,
    /// and Destroy puts it back there. Only for templates whose behaviours set up each use in Awake, OnEnable or
    /// Start and have no OnDestroy (see <see cref="ObjectPool"/>).
    /// </summary>
    public static GameObject InstantiatePooled(GameObject template, Microsoft.Xna.Framework.Vector3 position, float rotationZ = 0f)
    {
        ArgumentNullException.ThrowIfNull(template);
        var rt = Runtime.Current;
        rt.RequireOwnThread("Instantiate", template.name);
        if (rt.BuildingTemplates) return ObjectCloner.Instantiate(template, position, rotationZ, null);
        if (!rt.Pools.TryGetValue(template, out var pool)) rt.Pools[template] = pool = new ObjectPool(template);
        return pool.Take(position, rotationZ);
    }

    /// <summary>Destroys at the end of this frame (objects take their children along).</summary>
    public static void Destroy(EngineObject? obj) => Runtime.Current.Destroyer.Queue(obj, 0f);

    /// <summary>Destroys after <paramref name="seconds"/> of scaled game time, then at the end of that frame.</summary>
    public static void Destroy(EngineObject? obj, float seconds) => Runtime.Current.Destroyer.Queue(obj, seconds);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj is Component c ? c.gameObject : (GameObject)obj;
        go.transform.root.gameObject._persistent = true;
    }

    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    public override string ToString() => name;
}
