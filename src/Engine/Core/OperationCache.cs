using System.Reflection;

namespace Emberwild.Engine.Core;

/// <summary>
/// Finds a behaviour's parameterless operation by name, as repeating timers, animation events and scene
/// bindings call them. Lookups are cached per type.
/// </summary>
internal static class OperationCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    public static MethodInfo? Find(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var m)) return m;
            m = null;
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            Methods[(type, name)] = m;
            return m;
        }
    }

    public static Action? Bind(Behaviour target, string name)
    {
        var m = Find(target.GetType(), name);
        if (m == null)
        {
            Log.Warning($"Trying to call {target.GetType().Name}.{name}: no such operation");
            return null;
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), target, m);
    }

    public static bool TryInvoke(Behaviour target, string name)
    {
        var m = Find(target.GetType(), name);
        if (m == null) return false;
        m.Invoke(target, null);
        return true;
    }
}
