using Emberwild.Content.Art;
using Emberwild.Content.Maps;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// Chooses the sprite of every map cell: a plain tile of its kind (varied by a stable hash of the cell) or,
/// where higher kinds border it, a joined tile with their spills. Joined tiles are made once per look and kept
/// for the program's life, so loading the scene again adds no new images to draw.
/// </summary>
public sealed class GroundTiles
{
    private static readonly (int Dx, int Dy, int Bit)[] Neighbours =
    [
        (0, 1, GroundEdges.North), (1, 0, GroundEdges.East), (0, -1, GroundEdges.South), (-1, 0, GroundEdges.West),
        (1, 1, GroundEdges.NorthEast), (1, -1, GroundEdges.SouthEast), (-1, -1, GroundEdges.SouthWest), (-1, 1, GroundEdges.NorthWest),
    ];

    private static readonly Dictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private readonly WorldMap _map;

    public GroundTiles(WorldMap map) => _map = map;

    /// <summary>After the sheets were redrawn: joins are made again from the new tiles.</summary>
    public static void Forget() => Made.Clear();

    /// <summary>How many different tile looks have been made so far.</summary>
    public static int Looks => Made.Count;

    public Sprite For(int x, int y)
    {
        var kind = GroundKinds.Get(_map.GroundAt(x, y));
        uint hash = Hash(x, y);
        var plain = PlainTile(kind, hash, out int plainIndex);
        var spills = Spills(kind, x, y);
        int variant = (int)(hash / 7 % GroundEdges.Variants);
        string key = Key(kind, plainIndex, spills, spills.Count == 0 ? 0 : variant);
        if (Made.TryGetValue(key, out var known)) return known;
        var image = spills.Count == 0
            ? plain
            : GroundEdges.Compose(plain, spills.ConvertAll(s => (s.Kind.Tiles[0], s.Kind.Rim, s.Mask)), variant);
        var sprite = new Sprite("Ground:" + key, image);
        Made.Add(key, sprite);
        return sprite;
    }

    private static PixelImage PlainTile(GroundKind kind, uint hash, out int index)
    {
        if (kind.Name == GroundKinds.Grass && hash % 100 < 4)
        {
            index = -1;
            return GroundKinds.GrassFlowers;
        }
        index = (int)(hash / 100 % (uint)kind.Tiles.Count);
        return kind.Tiles[index];
    }

    /// <summary>The higher kinds around a cell with where they lie, lowest rank first (a spill is always drawn from
    /// its kind's first tile, so the spills of neighbouring cells match).</summary>
    private List<(GroundKind Kind, int Mask)> Spills(GroundKind self, int x, int y)
    {
        var found = new List<(GroundKind Kind, int Mask)>();
        foreach (var (dx, dy, bit) in Neighbours)
        {
            int nx = x + dx, ny = y + dy;
            if (!_map.Contains(nx, ny)) continue;
            var other = GroundKinds.Get(_map.GroundAt(nx, ny));
            if (other.Rank <= self.Rank) continue;
            int at = found.FindIndex(f => f.Kind == other);
            if (at < 0) found.Add((other, bit));
            else found[at] = (other, found[at].Mask | bit);
        }
        found.Sort((a, b) => a.Kind.Rank.CompareTo(b.Kind.Rank));
        return found;
    }

    private static string Key(GroundKind kind, int plain, List<(GroundKind Kind, int Mask)> spills, int variant)
    {
        var key = new System.Text.StringBuilder().Append(kind.Name).Append(plain);
        if (spills.Count > 0) key.Append('v').Append(variant);
        foreach (var (other, mask) in spills) key.Append('+').Append(other.Name).Append(mask);
        return key.ToString();
    }

    /// <summary>Stable per-cell variety that does not draw from the game's random source.</summary>
    public static uint Hash(int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return h;
    }
}
