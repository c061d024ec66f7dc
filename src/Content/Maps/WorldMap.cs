using Microsoft.Xna.Framework;

namespace Emberwild.Content.Maps;

/// <summary>
/// A map as read from its text file: the ground kind of every cell, the placed things, where the map lies in
/// the world and how it is cut into sections. Cell (x, y) is a world cell; y grows to the north.
/// </summary>
public sealed class WorldMap
{
    public required Point Origin { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    /// <summary>Section size in cells.</summary>
    public required Point SectionSize { get; init; }
    /// <summary>Ground kind names, row by row from the south edge, <see cref="Width"/> per row.</summary>
    public required string[] Ground { get; init; }
    public required IReadOnlyList<MapThing> Things { get; init; }

    public int Left => Origin.X;
    public int Bottom => Origin.Y;
    public int Right => Origin.X + Width;
    public int Top => Origin.Y + Height;

    public bool Contains(int x, int y) => x >= Left && y >= Bottom && x < Right && y < Top;

    /// <summary>The ground kind of a world cell.</summary>
    public string GroundAt(int x, int y) => Ground[(y - Origin.Y) * Width + (x - Origin.X)];

    public int SectionColumns => (Width + SectionSize.X - 1) / SectionSize.X;
    public int SectionRows => (Height + SectionSize.Y - 1) / SectionSize.Y;

    /// <summary>The number of the section holding a world cell: row by row from the south-west.</summary>
    public int SectionOf(int x, int y) =>
        (y - Origin.Y) / SectionSize.Y * SectionColumns + (x - Origin.X) / SectionSize.X;

    /// <summary>A section's anchor: the middle of its block of cells (clipped to the map).</summary>
    public Vector2 SectionAnchor(int section)
    {
        int col = section % SectionColumns, row = section / SectionColumns;
        int x0 = Origin.X + col * SectionSize.X, y0 = Origin.Y + row * SectionSize.Y;
        int x1 = Math.Min(x0 + SectionSize.X, Right), y1 = Math.Min(y0 + SectionSize.Y, Top);
        return new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
    }
}
