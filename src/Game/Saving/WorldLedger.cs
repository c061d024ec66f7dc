using Emberwild.Engine.Core;

namespace Emberwild.Game.Saving;

/// <summary>
/// Every thing the map placed, kept by reference on the map's root: one destroyed since reads as empty, which is how
/// a save learns what the run took out of the world.
/// </summary>
public sealed class WorldLedger : Component
{
    [NonSerialized] public readonly List<MapSpot> spots = new();
}
