namespace Emberwild.Engine.Core;

/// <summary>
/// Collects destroy requests and carries them out at the end of the frame; delayed requests wait on scaled time.
/// </summary>
internal sealed class Destroyer
{
    private readonly Runtime _runtime;
    private readonly List<EngineObject> _pending = new(32);
    private readonly List<(EngineObject obj, double due)> _delayed = new(16);

    public Destroyer(Runtime runtime) => _runtime = runtime;

    public void Queue(EngineObject? obj, float seconds)
    {
        _runtime.RequireOwnThread("Destroy");
        if (obj is null || obj.IsDestroyed) return;
        if (seconds > 0f)
        {
            _delayed.Add((obj, _runtime.Clock.Time + seconds));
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
            var obj = _delayed[i].obj;
            _delayed.RemoveAt(i);
            Queue(obj, 0f);
        }
    }

    public void Flush()
    {
        if (_pending.Count == 0) return;
        // Destroying may queue more (OnDestroy spawning or destroying); those go in the same pass.
        for (int i = 0; i < _pending.Count; i++) DestroyNow(_pending[i]);
        _pending.Clear();
        _runtime.Lifecycle.CompactIfWorthIt();
    }

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go: DestroyTree(go, detach: true); break;
            case Transform t: DestroyTree(t.gameObject, detach: true); break;
            case Behaviour b: Lifecycle.Retire(b); b.gameObject.RemoveComponent(b); break;
            case Component c: c._destroyed = true; c.OnDetached(); c.gameObject.RemoveComponent(c); break;
        }
    }

    private void DestroyTree(GameObject go, bool detach)
    {
        if (go._destroyed) return;
        var children = go.transform._children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].gameObject, detach: false);
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) Lifecycle.Retire(b);
            else { comps[i]._destroyed = true; comps[i].OnDetached(); }
        }
        go._destroyed = true;
        go._activeInHierarchy = false;
        _runtime.Lifecycle.Destroyed(go);
        if (detach) go.transform._parent?._children.Remove(go.transform);
    }

    /// <summary>Destroys every scene object that is not kept alive across loads (immediately).</summary>
    public void DestroyScene(bool includePersistent)
    {
        var objects = _runtime.Lifecycle.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.transform.parent != null || go._destroyed) continue;
            if (go._persistent && !includePersistent) continue;
            DestroyTree(go, detach: true);
        }
        _delayed.RemoveAll(static d => d.obj.IsDestroyed);
        _pending.Clear();
        _runtime.Lifecycle.Compact();
        _runtime.Lifecycle.PendingStart.RemoveAll(static b => b.IsDestroyed);
    }
}
