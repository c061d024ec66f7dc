using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// A grid of one-unit tiles. Cells are addressed by whole-number coordinates; <see cref="origin"/> is the
/// lowest cell of the stored block and <see cref="size"/> its extent. Cell (x, y) covers world
/// [x, x+1) × [y, y+1) relative to the map's transform.
/// </summary>
public sealed class Tilemap : Behaviour
{
    public Point origin;
    public Point size;
    public Sprite?[] tiles = Array.Empty<Sprite?>();
    public Color color = Color.White;
    public int sortingLayer = -100;
    public int sortingOrder;
    public ShaderRole shader = ShaderRole.Lit;

    /// <summary>Allocates an empty block of cells.</summary>
    public void Resize(Point newOrigin, Point newSize)
    {
        origin = newOrigin;
        size = newSize;
        tiles = new Sprite?[Math.Max(0, newSize.X * newSize.Y)];
    }

    public bool InBounds(int x, int y) =>
        x >= origin.X && y >= origin.Y && x < origin.X + size.X && y < origin.Y + size.Y;

    public Sprite? GetTile(int x, int y) => InBounds(x, y) ? tiles[(y - origin.Y) * size.X + (x - origin.X)] : null;

    public void SetTile(int x, int y, Sprite? tile)
    {
        if (!InBounds(x, y)) throw new ArgumentOutOfRangeException(nameof(x), $"cell {x},{y} is outside the map");
        tiles[(y - origin.Y) * size.X + (x - origin.X)] = tile;
    }

    protected internal override void OnEnable() => Runtime.Current.Rendering.Tilemaps.Add(this);
    protected internal override void OnDisable() => Runtime.Current.Rendering.Tilemaps.Remove(this);
}
