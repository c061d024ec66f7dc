using Emberwild.Engine.Core;

namespace Emberwild.Game.World;

/// <summary>Marks an object with the number of the map section it belongs to; only scene data reads it.</summary>
public sealed class SectionObject : Component
{
    public int sectionNumber;
}
