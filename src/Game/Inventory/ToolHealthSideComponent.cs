using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>
/// Marks a tool lying on the map (the wear it carries comes with the inventory work); a bar under an
/// object carrying it shows no current/maximum label.
/// </summary>
public sealed class ToolHealthSideComponent : Behaviour
{
}
