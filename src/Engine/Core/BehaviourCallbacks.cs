using System.Reflection;

namespace Emberwild.Engine.Core;

/// <summary>
/// Decides once per behaviour type which frame callbacks it overrides, so that the frame loop visits only
/// behaviours with work to do: a scene of sprites, colliders and idle animators costs nothing per frame.
/// </summary>
internal static class BehaviourCallbacks
{
    private static readonly Dictionary<Type, FrameCallbacks> ByType = new();

    public static FrameCallbacks Of(Behaviour b)
    {
        var type = b.GetType();
        if (!ByType.TryGetValue(type, out var callbacks)) ByType[type] = callbacks = Find(type);
        return callbacks;
    }

    private static FrameCallbacks Find(Type type)
    {
        var found = FrameCallbacks.None;
        if (Overrides(type, nameof(Behaviour.Start))) found |= FrameCallbacks.Start;
        if (Overrides(type, nameof(Behaviour.Update))) found |= FrameCallbacks.Update;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) found |= FrameCallbacks.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) found |= FrameCallbacks.LateUpdate;
        return found;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
