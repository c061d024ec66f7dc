namespace Emberwild.Engine.Core;

/// <summary>
/// Tracks which objects are in the scene and calls Awake, OnEnable and OnDisable as objects and behaviours
/// become active or inactive. While a scene is being built, activation waits until the build ends.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<GameObject> _deferredRoots = new();
    private readonly HashSet<GameObject> _deferredSeen = new(ReferenceEqualityComparer.Instance);
    private int _deferDepth;

    // Destroyed objects may linger here until the next compaction: walks over it skip them by their flags.
    internal readonly List<GameObject> Objects = new(256);
    /// <summary>Destroyed objects still in <see cref="Objects"/>.</summary>
    private int _destroyedListed;
    /// <summary>Holds the place of a pooled copy that left, until the next compaction: inactive and destroyed, as walks expect.</summary>
    private readonly GameObject _vacated = new("(left)", joinScene: false) { _destroyed = true };
    /// <summary>
    /// The scene objects without a parent, in the order of <see cref="Objects"/>, none destroyed: what a walk of
    /// every object picking those at the top would find, for the price of the tops alone.
    /// </summary>
    internal readonly List<GameObject> Roots = new(64);
    internal readonly List<Behaviour> PendingStart = new(64);
    // The enabled behaviours that override each per-frame callback, each in join order.
    internal readonly UpdateList Updaters = new(64);
    internal readonly UpdateList FixedUpdaters = new(32);
    internal readonly UpdateList LateUpdaters = new(32);

    /// <summary>Objects the activation walk has passed (kept for the tests that hold the walk to one visit per object).</summary>
    internal long ActivationVisits;

    /// <summary>The join number of the newest behaviour listed (numbers only grow: they order the update lists).</summary>
    internal long NewestOrder { get; private set; }

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public bool Deferring => _deferDepth > 0;

    public void BeginDefer() => _deferDepth++;

    public void EndDefer()
    {
        if (--_deferDepth > 0) return;
        // Roots in creation order; objects parented later were reached through their root.
        for (int i = 0; i < _deferredRoots.Count; i++)
        {
            var go = _deferredRoots[i];
            if (!go._destroyed && go.transform.parent == null) RefreshActive(go);
        }
        _deferredRoots.Clear();
        _deferredSeen.Clear();
    }

    public void JoinScene(GameObject go)
    {
        JoinTree(go);
        if (!Deferring) RefreshActive(go);
        // Once per root however many copies join under it: a second walk of a woken tree would find nothing to do.
        else if (_deferredSeen.Add(go.transform.root.gameObject)) _deferredRoots.Add(go.transform.root.gameObject);
    }

    private void JoinTree(GameObject go)
    {
        if (go._inScene || go._destroyed) return;
        go._inScene = true;
        go._sceneIndex = Objects.Count;
        Objects.Add(go);
        if (go.transform._parent == null) Roots.Add(go);
        for (int i = 0; i < go._components.Count; i++) Attach(go._components[i]);
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) JoinTree(children[i].gameObject);
    }

    private void Attach(Component c)
    {
        if (c is Behaviour b && !b._listed)
        {
            b._listed = true;
            b._callbacks = BehaviourCallbacks.Of(b);
            b._joinOrder = ++NewestOrder;
        }
        c.OnAttachedToScene();
    }

    public void ComponentAdded(Component c)
    {
        Attach(c);
        if (c is Behaviour b && c.gameObject.activeInHierarchy && !Deferring) Wake(b);
    }

    public static void RefreshActive(GameObject go)
    {
        var parent = go.transform.parent;
        Apply(go, parent == null || parent.gameObject._activeInHierarchy);
    }

    private static void Apply(GameObject go, bool parentActive)
    {
        Runtime.Current.Lifecycle.ActivationVisits++;
        bool now = parentActive && go._activeSelf;
        bool was = go._activeInHierarchy;
        go._activeInHierarchy = now;
        if (now != was) TreeVersion.Bump();
        if (go._inScene && !go._destroyed && !Runtime.Current.Lifecycle.Deferring)
        {
            if (now) Activate(go);
            else if (was) Deactivate(go);
        }
        var children = go.transform._children;
        for (int i = 0; i < children.Count; i++) Apply(children[i].gameObject, now);
    }

    private static void Activate(GameObject go)
    {
        go._awoken = true;
        var comps = go._components;
        // Indexed because an Awake may add components, which would break a foreach; one already
        // woken by ComponentAdded is passed over by the flags in Wake.
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go._activeInHierarchy) return; // an Awake switched the object off again
            if (comps[i] is Behaviour b) Wake(b);
        }
    }

    private static void Wake(Behaviour b)
    {
        if (b._destroyed) return;
        // The flag is set before the call so a nested activation cannot run Awake twice. Enabled
        // and active state are read afterwards, since Awake may change both; a disabled behaviour
        // gets Awake but no OnEnable.
        if (!b._awoken)
        {
            b._awoken = true;
            Runtime.Current.Guard(b, static x => x.Awake());
        }
        if (b.enabled && !b._enabledCalled && b.gameObject._activeInHierarchy) CallEnable(b);
    }

    private static void CallEnable(Behaviour b)
    {
        b._enabledCalled = true;
        var lifecycle = Runtime.Current.Lifecycle;
        if (!b._started) lifecycle.PendingStart.Add(b);
        if (b._listed) lifecycle.List(b);
        Runtime.Current.Guard(b, static x => x.OnEnable());
    }

    /// <summary>
    /// Routines stop even on disabled behaviours, whereas disabling one behaviour through
    /// RefreshEnabled does not stop its routines.
    /// </summary>
    private static void Deactivate(GameObject go)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            b.StopAllCoroutines();
            if (b._enabledCalled) CallDisable(b);
        }
    }

    private static void CallDisable(Behaviour b)
    {
        b._enabledCalled = false;
        Runtime.Current.Lifecycle.Unlist(b);
        Runtime.Current.Guard(b, static x => x.OnDisable());
    }

    private void List(Behaviour b)
    {
        if ((b._callbacks & FrameCallbacks.Update) != 0) Updaters.Add(b);
        if ((b._callbacks & FrameCallbacks.FixedUpdate) != 0) FixedUpdaters.Add(b);
        if ((b._callbacks & FrameCallbacks.LateUpdate) != 0) LateUpdaters.Add(b);
    }

    private void Unlist(Behaviour b)
    {
        if ((b._callbacks & FrameCallbacks.Update) != 0) Updaters.Remove(b);
        if ((b._callbacks & FrameCallbacks.FixedUpdate) != 0) FixedUpdaters.Remove(b);
        if ((b._callbacks & FrameCallbacks.LateUpdate) != 0) LateUpdaters.Remove(b);
    }

    public static void RefreshEnabled(Behaviour b)
    {
        if (!b._awoken || !b.gameObject.activeInHierarchy || b._destroyed) return;
        if (b.enabled && !b._enabledCalled) CallEnable(b);
        else if (!b.enabled && b._enabledCalled) CallDisable(b);
    }

    /// <summary>Calls OnDisable and OnDestroy and marks the behaviour gone; its routines and timers end.</summary>
    public static void Retire(Behaviour b)
    {
        if (b._destroyed) return;
        b.StopAllCoroutines();
        b.CancelInvoke();
        if (b._enabledCalled) CallDisable(b);
        if (b._awoken) Runtime.Current.Guard(b, static x => x.OnDestroy());
        b._destroyed = true;
        TreeVersion.Bump();
    }

    /// <summary>Retire for a pooled copy going back to its pool: the same, except that it is kept, so no OnDestroy.</summary>
    public static void Park(Behaviour b)
    {
        if (b._destroyed) return;
        b.StopAllCoroutines();
        b.CancelInvoke();
        if (b._enabledCalled) CallDisable(b);
        b._destroyed = true;
    }

    /// <summary>The scene objects without the destroyed ones, for whoever reads them all.</summary>
    public List<GameObject> LiveObjects()
    {
        if (_destroyedListed > 0) Compact();
        return Objects;
    }

    /// <summary>A scene object was destroyed: it leaves <see cref="Objects"/> at the next compaction.</summary>
    public void Destroyed(GameObject go)
    {
        if (!go._inScene) return;
        _destroyedListed++;
        if (go.transform._parent == null) Roots.Remove(go);
    }

    /// <summary>A scene object is about to lose its parent (<paramref name="toRoot"/>) or to gain one.</summary>
    public void ParentChanging(GameObject go, bool toRoot)
    {
        if (!toRoot)
        {
            Roots.Remove(go);
            return;
        }
        // Its place among the tops is its place in the scene's list.
        int at = Roots.Count;
        while (at > 0 && Roots[at - 1]._sceneIndex > go._sceneIndex) at--;
        Roots.Insert(at, go);
    }

    /// <summary>
    /// After the end of frame's destructions: compacts only once the destroyed make up an eighth of the list, so a
    /// frame that destroys one shot costs that shot, not a walk of the whole world.
    /// </summary>
    public void CompactIfWorthIt()
    {
        if (_destroyedListed > 0 && _destroyedListed * 8 >= Objects.Count) Compact();
    }

    /// <summary>Drops destroyed entries, keeping the order of the rest.</summary>
    public void Compact()
    {
        int w = 0;
        for (int r = 0; r < Objects.Count; r++)
        {
            var go = Objects[r];
            if (go._destroyed) continue;
            go._sceneIndex = w;
            Objects[w++] = go;
        }
        Objects.RemoveRange(w, Objects.Count - w);
        _destroyedListed = 0;
    }

    /// <summary>
    /// A pooled copy's object leaves the list at once, so that it can come back: a stand-in takes its place until
    /// the next compaction, so the rest keeps its order and nothing shifts.
    /// </summary>
    public void Leave(GameObject go)
    {
        if (!go._inScene) return;
        if (go.transform._parent == null) Roots.Remove(go);
        go._inScene = false;
        int i = go._sceneIndex;
        go._sceneIndex = -1;
        if (i < 0 || i >= Objects.Count || !ReferenceEquals(Objects[i], go)) return;
        Objects[i] = _vacated;
        _destroyedListed++;
    }
}
