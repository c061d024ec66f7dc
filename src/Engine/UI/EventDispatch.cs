using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// Finds which object handles a kind of pointer event (the hit object or the nearest ancestor with a live
/// handler) and calls every live handler of that kind on it, guarded like any other game code.
/// </summary>
internal static class EventDispatch
{
    /// <summary>The nearest object from <paramref name="start"/> upwards with a live <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        if (!start.Exists()) return null;
        for (var t = start.transform; t != null; t = t.parent)
            if (Handles<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool Handles<T>(GameObject go) where T : class
    {
        var components = go._components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i])) return true;
        return false;
    }

    /// <summary>Calls <paramref name="call"/> on each live <typeparamref name="T"/> of <paramref name="target"/>; true if any heard it.</summary>
    public static bool Send<T>(Runtime runtime, GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!target.Exists()) return false;
        bool any = false;
        var components = target._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsLive(components[i])) continue;
            any = true;
            runtime.Guard((handler, data, call), static s => s.call(s.handler, s.data));
        }
        return any;
    }

    private static bool IsLive(Component c) =>
        c is Behaviour b ? b.isActiveAndEnabled : !c.IsDestroyed && c.gameObject.activeInHierarchy;

    /// <summary>True when <paramref name="ancestor"/> is <paramref name="go"/> or one of its parents.</summary>
    public static bool IsAncestorOrSelf(Transform ancestor, GameObject? go)
    {
        if (go is null) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }
}
