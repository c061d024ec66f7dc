namespace Emberwild.Engine.Core;

/// <summary>
/// The one rule for class-wide registries: a newcomer registers only if the slot holds no live object;
/// otherwise it logs "More than one instance" and stays unregistered (it is not destroyed). Registries
/// register on creation (<see cref="TryRegister{T}"/>); a registry reached through a find-or-create accessor
/// registers in the accessor (<see cref="FindOrCreate{T}"/>) and only turns away newcomers on creation
/// (<see cref="IsDuplicate{T}"/>), with a debug line where that registry wants a quieter one.
/// </summary>
public static class SingleInstance
{
    public const string Warning = "More than one instance";

    public static bool TryRegister<T>(ref T? slot, T candidate) where T : EngineObject
    {
        if (IsDuplicate(slot, candidate)) return false;
        slot = candidate;
        return true;
    }

    /// <summary>True (with the "More than one instance" line at <paramref name="level"/>) when another live object holds the slot.</summary>
    public static bool IsDuplicate<T>(T? slot, T candidate, LogLevel level = LogLevel.Warning) where T : EngineObject
    {
        if (!slot.Exists() || ReferenceEquals(slot, candidate)) return false;
        if (level == LogLevel.Debug) Log.Debug(Warning);
        else Log.Warning(Warning);
        return true;
    }

    /// <summary>
    /// The registered object while it lives; else the first active one in the loaded scenes, else the one
    /// <paramref name="create"/> makes; whichever it is becomes the registered one.
    /// </summary>
    public static T FindOrCreate<T>(ref T? slot, Func<T> create) where T : EngineObject
    {
        if (slot.Exists()) return slot!;
        slot = Runtime.Current.FindObjectOfType<T>() ?? create();
        return slot;
    }
}
