using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The wear a tool carries while it lies on the map, on the first child of its map object. A bar under an
/// object carrying it shows no current/maximum label.
/// </summary>
public sealed class ToolHealthSideComponent : Behaviour
{
    /// <summary>The wear left when the tool was thrown out of the inventory.</summary>
    public float toolHealth;
    /// <summary>True on map tools made by throwing one out of the inventory; false on tools placed in the scene (they come back new).</summary>
    public bool removed;
}
