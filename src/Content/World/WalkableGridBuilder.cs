using Emberwild.Content.Maps;
using Emberwild.Game.World;

namespace Emberwild.Content.World;

/// <summary>The map's walkable grid: a cell per map cell, closed where the ground blocks walking (the water).</summary>
public static class WalkableGridBuilder
{
    public static WalkableGrid Build(WorldMap map)
    {
        var grid = new WalkableGrid(map.Origin, map.Width, map.Height);
        for (int y = map.Bottom; y < map.Top; y++)
            for (int x = map.Left; x < map.Right; x++)
                if (GroundKinds.Get(map.GroundAt(x, y)).Blocking) grid.BlockGround(x, y);
        return grid;
    }
}
