using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// A scene-data binding of a UI event: an operation called by name on a behaviour. Kept as data so that
/// instantiating a copy of a menu points its buttons at the copy's behaviours.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public Behaviour? target;
    public string operation = "";

    /// <summary>Says why a binding could not run (a missing target or operation is a content fault worth a line).</summary>
    internal void Warn(string owner)
    {
        if (!target.Exists()) Log.Warning($"{owner}: the target of '{operation}' is gone");
        else Log.Warning($"{owner}: {target.GetType().Name} has no operation '{operation}'");
    }
}
