namespace Emberwild.Engine.Core;

/// <summary>
/// The one rule for class-wide registries: a newcomer registers only if the slot holds no live object;
/// otherwise it logs the warning "More than one instance" and stays unregistered (it is not destroyed).
/// </summary>
public static class SingleInstance
{
    public const string Warning = "More than one instance";

    public static bool TryRegister<T>(ref T? slot, T candidate) where T : EngineObject
    {
        if (slot.Exists() && !ReferenceEquals(slot, candidate))
        {
            Log.Warning(Warning);
            return false;
        }
        slot = candidate;
        return true;
    }
}
