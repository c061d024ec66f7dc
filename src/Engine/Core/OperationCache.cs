using System.Linq.Expressions;
using System.Reflection;

namespace Emberwild.Engine.Core;

/// <summary>
/// Finds a behaviour's parameterless operation by name, as repeating timers, animation events and scene
/// bindings call them. Lookups are cached per type. <see cref="TryCall{T}"/> also takes one argument and,
/// being compiled once per type and name, calls without allocating (animation events fire per frame).
/// Main thread only, like the runtime that calls it.
/// </summary>
internal static class OperationCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();
    private static readonly Dictionary<(Type, string), Action<Behaviour>?> NoArgCallers = new();

    /// <summary>Compiled one-argument calls by receiver type and name (null: no such operation).</summary>
    private static class Callers<T>
    {
        public static readonly Dictionary<(Type, string), Action<Behaviour, T>?> Map = new();
    }

    public static MethodInfo? Find(Type type, string name)
    {
        if (Methods.TryGetValue((type, name), out var m)) return m;
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
        Methods[(type, name)] = m;
        return m;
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

    /// <summary>Calls <c>name()</c> through a compiled delegate; false when the behaviour has no such operation.</summary>
    public static bool TryCall(Behaviour target, string name)
    {
        var key = (target.GetType(), name);
        if (!NoArgCallers.TryGetValue(key, out var call))
            NoArgCallers[key] = call = Compile<Action<Behaviour>>(key.Item1, Find(key.Item1, name), null);
        if (call == null) return false;
        call(target);
        return true;
    }

    /// <summary>Calls <c>name(arg)</c>; a behaviour that only has <c>name()</c> gets that instead.</summary>
    public static bool TryCall<T>(Behaviour target, string name, T arg)
    {
        var key = (target.GetType(), name);
        if (!Callers<T>.Map.TryGetValue(key, out var call))
            Callers<T>.Map[key] = call = Compile<Action<Behaviour, T>>(key.Item1, FindWith(key.Item1, name, typeof(T)), typeof(T));
        if (call == null) return TryCall(target, name);
        call(target, arg);
        return true;
    }

    private static MethodInfo? FindWith(Type type, string name, Type parameter)
    {
        MethodInfo? m = null;
        for (var t = type; t != null && m == null; t = t.BaseType)
            m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, new[] { parameter }, null);
        return m;
    }

    private static TDelegate? Compile<TDelegate>(Type type, MethodInfo? method, Type? argType) where TDelegate : Delegate
    {
        if (method == null) return null;
        var target = Expression.Parameter(typeof(Behaviour), "target");
        var typed = Expression.Convert(target, type);
        if (argType == null)
            return Expression.Lambda<TDelegate>(Expression.Call(typed, method), target).Compile();
        var arg = Expression.Parameter(argType, "arg");
        return Expression.Lambda<TDelegate>(Expression.Call(typed, method, arg), target, arg).Compile();
    }
}
