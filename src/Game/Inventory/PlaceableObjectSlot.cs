using Emberwild.Engine.Core;

namespace Emberwild.Game.Inventory;

/// <summary>
/// Marks a slot meant for buildables: anything may be dropped on it, but what it holds swaps out only
/// for another buildable.
/// </summary>
public sealed class PlaceableObjectSlot : Behaviour
{
    /// <summary>This object's own slot, taken before the first frame.</summary>
    public Slot slot = null!;

    protected override void Start() => slot = GetComponent<Slot>()!;
}
