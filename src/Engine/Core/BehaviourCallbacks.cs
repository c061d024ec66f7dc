using System.Reflection;

namespace Emberwild.Engine.Core;

/// <summary>
/// Decides once per behaviour type which frame and trigger callbacks it overrides, so that the frame loop and the
/// trigger callbacks visit only behaviours with work to do: a scene of sprites, colliders and idle animators costs
/// nothing per frame.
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
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter2D), typeof(Physics.Collider2D))) found |= FrameCallbacks.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay2D), typeof(Physics.Collider2D))) found |= FrameCallbacks.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit2D), typeof(Physics.Collider2D))) found |= FrameCallbacks.TriggerExit;
        return found;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
