namespace Emberwild.Engine.Core;

/// <summary>
/// Collects destroy requests and carries them out at the end of the frame; delayed requests wait on scaled time.
/// </summary>
internal sealed class Destroyer
{
    private readonly Runtime _runtime;
    private readonly List<EngineObject> _pending = new(32);
    private readonly List<(EngineObject obj, double due, int use)> _delayed = new(16);
    /// <summary>Pools given copies back in this pass: those are handed out again only after it.</summary>
    private readonly List<ObjectPool> _settling = new(4);

    public Destroyer(Runtime runtime) => _runtime = runtime;

    public void Queue(EngineObject? obj, float seconds)
    {
        _runtime.RequireOwnThread("Destroy");
        if (obj is null || obj.IsDestroyed) return;
        if (seconds > 0f)
        {
            _delayed.Add((obj, _runtime.Clock.Time + seconds, UseOf(obj)));
            return;
        }
        if (obj._destroyQueued) return;
        obj._destroyQueued = true;
        _pending.Add(obj);
    }

    /// <summary>Moves delayed requests that are due into this frame's list.</summary>
    public void PromoteDue()
    {
        double now = _runtime.Clock.Time;
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].due > now + Clock.Epsilon) continue;
            var (obj, _, use) = _delayed[i];
            _delayed.RemoveAt(i);
            // A pooled copy that came back and went out again is a new thing: this request was for the old one.
            if (UseOf(obj) == use) Queue(obj, 0f);
        }
    }

    private static int UseOf(EngineObject obj) => obj is GameObject go ? go._use : 0;

    public void Flush()
    {
        if (_pending.Count == 0) return;
        // Destroying may queue more (OnDestroy spawning or destroying); those go in the same pass.
        for (int i = 0; i < _pending.Count; i++) DestroyNow(_pending[i]);
        _pending.Clear();
        _runtime.Lifecycle.CompactIfWorthIt();
        for (int i = 0; i < _settling.Count; i++) _settling[i].Settle();
        _settling.Clear();
    }

    private void DestroyNow(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Transform)?.gameObject;
        if (go?._pool is { } pool && go.transform._parent == null && !go._destroyed)
        {
            // Back to its pool, through the same steps as a destruction so that everything else sees the same.
            DestroyTree(go, detach: true, park: true);
            if (pool.Park(go)) _settling.Add(pool);
            return;
        }
        // A pooled copy that loses a part of its own is no longer like its template: it is not taken again.
        if (go != null)
        {
            var root = go.transform.root.gameObject;
            if (root != go) root._pool = null;
        }
        else if (obj is Component part) part.gameObject.transform.root.gameObject._pool = null;
        switch (obj)
        {
            case GameObject g: DestroyTree(g, detach: true); break;
            case Transform t: DestroyTree(t.gameObject, detach: true); break;
            case Behaviour b: Lifecycle.Retire(b); b.gameObject.RemoveComponent(b); break;
            case Component c: c._destroyed = true; c.OnDetached(); c.gameObject.RemoveComponent(c); break;
        }
    }

    private void DestroyTree(GameObject go, bool detach, bool park = false)
    {
        if (go._destroyed) return;
        var children = go.transform._children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].gameObject, detach: false, park);
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b)
            {
                if (park) Lifecycle.Park(b);
                else Lifecycle.Retire(b);
            }
            else
            {
                comps[i]._destroyed = true;
                if (!park) comps[i].OnDetached();
            }
        }
        go._destroyed = true;
        go._activeInHierarchy = false;
        TreeVersion.Bump();
        go.transform.NoteChange();
        if (park) _runtime.Lifecycle.Leave(go);
        else _runtime.Lifecycle.Destroyed(go);
        if (detach) go.transform._parent?._children.Remove(go.transform);
    }

    /// <summary>Destroys every scene object that is not kept alive across loads (immediately).</summary>
    public void DestroyScene(bool includePersistent)
    {
        var objects = _runtime.Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            // Children are passed over because they go with their root, which is also where
            // DontDestroyOnLoad sets the persistent flag.
            if (go.transform.parent != null || go._destroyed) continue;
            if (go._persistent && !includePersistent) continue;
            DestroyTree(go, detach: true);
        }
        // Delayed requests for objects that survive the load keep their due times.
        _delayed.RemoveAll(static d => d.obj.IsDestroyed);
        _pending.Clear();
        _runtime.Lifecycle.Compact();
        _runtime.Lifecycle.PendingStart.RemoveAll(static b => b.IsDestroyed);
    }
}
