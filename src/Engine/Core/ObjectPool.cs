using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Core;

/// <summary>
/// Used copies of one template, kept for <see cref="EngineObject.InstantiatePooled"/>: a thing spawned many times
/// a minute (a shot, a hit burst) then costs no allocation once the pool holds as many as are out at once.
/// </summary>
/// <remarks>
/// A pooled copy lives as a fresh copy would. It joins the scene the way Instantiate's copy does (Awake, OnEnable,
/// Start next), and Destroy takes it out at the same point of the frame with OnDisable in the same order, and
/// keeps it here instead of calling OnDestroy: so a template is pooled only when its behaviours set up each use
/// in Awake, OnEnable or Start and do nothing in OnDestroy. Transforms, active and enabled flags and sprite
/// colours come back from the template on every take. A copy that lost a part on its own (a child or a component
/// destroyed) is destroyed for good. A parked copy is outside every scene and reads as destroyed.
/// </remarks>
internal sealed class ObjectPool
{
    private readonly GameObject _template;
    private readonly Stack<GameObject> _parked = new(8);
    private readonly List<GameObject> _returning = new(8);

    public ObjectPool(GameObject template) => _template = template;

    public GameObject Take(Vector3 position, float rotation)
    {
        var rt = Runtime.Current;
        while (_parked.Count > 0)
        {
            var copy = _parked.Pop();
            if (!Restore(_template, copy)) continue;
            copy._use++;
            copy.transform._localPosition = position;
            copy.transform.localRotation = rotation;
            TellWatches(copy.transform);
            rt.Lifecycle.JoinScene(copy);
            return copy;
        }
        var fresh = ObjectCloner.Instantiate(_template, position, rotation, null);
        fresh._pool = this;
        return fresh;
    }

    /// <summary>Keeps a copy that Destroy is taking out of the scene (its behaviours have had OnDisable); true for the first of a pass.</summary>
    public bool Park(GameObject copy)
    {
        _returning.Add(copy);
        return _returning.Count == 1;
    }

    /// <summary>The copies given back in this destruction pass may be taken again once it is over.</summary>
    public void Settle()
    {
        for (int i = 0; i < _returning.Count; i++) _parked.Push(_returning[i]);
        _returning.Clear();
    }

    /// <summary>Positions were put back without a write: whatever watches a part must look again.</summary>
    private static void TellWatches(Transform t)
    {
        t.NotifyWatches();
        for (int i = 0; i < t._children.Count; i++) TellWatches(t._children[i]);
    }

    /// <summary>Gives the copy its template's state back, object by object; false when the two no longer match.</summary>
    private static bool Restore(GameObject template, GameObject copy)
    {
        var tc = template._components;
        var cc = copy._components;
        var tChildren = template.transform._children;
        var cChildren = copy.transform._children;
        if (tc.Count != cc.Count || tChildren.Count != cChildren.Count) return false;
        for (int i = 0; i < tc.Count; i++)
            if (tc[i].GetType() != cc[i].GetType()) return false;

        copy._destroyed = false;
        copy._destroyQueued = false;
        copy._inScene = false;
        copy._awoken = false;
        copy._activeInHierarchy = false;
        copy._activeSelf = template._activeSelf;
        var t = template.transform;
        copy.transform._localPosition = t._localPosition;
        copy.transform.localRotation = t.localRotation;
        copy.transform.localScale = t.localScale;
        for (int i = 1; i < cc.Count; i++)
        {
            var c = cc[i];
            c._destroyed = false;
            c._destroyQueued = false;
            c.OnReused();
            if (c is Behaviour b)
            {
                b._awoken = false;
                b._started = false;
                b._listed = false;
                b.SetEnabledSilently(((Behaviour)tc[i]).enabled);
            }
            if (c is SpriteRenderer sprite) sprite.color = ((SpriteRenderer)tc[i]).color;
        }
        for (int i = 0; i < cChildren.Count; i++)
            if (!Restore(tChildren[i].gameObject, cChildren[i].gameObject)) return false;
        return true;
    }
}
