using Emberwild.Content.Loading;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// Reads a folder of sprite sheets: each NAME.png with its index NAME.txt of <c>[sprite Name]</c> blocks, each
/// cutting <c>rect = x y width height</c> out of the sheet, with <c>pivot = x y</c> as fractions of the sprite from
/// its bottom left (the middle when left out), and <c>border = n</c> for a nine-slice. Every sprite gets its own picture cut from the sheet, so the atlas
/// frames it with its own edge as before; sprites that share a rect share the picture.
/// </summary>
public static class SpriteSheetLoader
{
    public const string IndexKind = "sprite";

    public static SpriteBook Load(string folder)
    {
        if (!Directory.Exists(folder)) throw new DataFormatException(Path.GetFileName(folder), 1, 1, $"the sprite sheet folder {folder} is missing");
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var places = new Dictionary<string, DataPlace>(StringComparer.Ordinal);
        var bySheet = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var borders = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var index in Directory.GetFiles(folder, "*.txt").OrderBy(p => p, StringComparer.Ordinal))
        {
            string sheet = Path.GetFileNameWithoutExtension(index);
            var file = DataFile.Parse(File.ReadAllText(index), Path.GetFileName(index));
            string png = Path.ChangeExtension(index, ".png");
            if (!File.Exists(png)) throw file.Fault($"its sheet {Path.GetFileName(png)} is missing");
            var names = new List<string>();
            PixelImage image;
            // Said as a fault of the index, so the start stops with the sheet's name like any content fault.
            try { image = PngReader.Load(png); }
            catch (PngFormatException e) { throw file.Fault($"its sheet cannot be read: {e.Message}"); }
            Read(file, image, Path.GetFileName(png), sprites, places, names, borders);
            bySheet[sheet] = names;
        }
        return new SpriteBook(sprites, bySheet, borders, folder);
    }

    /// <summary>Adds one index's sprites; names must be new to <paramref name="sprites"/>.</summary>
    internal static void Read(DataFile file, PixelImage sheet, string sheetName, Dictionary<string, Sprite> sprites,
        Dictionary<string, DataPlace> places, List<string> names, Dictionary<string, int> borders)
    {
        var cuts = new Dictionary<Rectangle, PixelImage>();
        foreach (var block in file.Blocks(IndexKind))
        {
            if (block.Name.Length == 0) throw block.Header.Fault("a sprite needs a name: [sprite Name]");
            if (places.TryGetValue(block.Name, out var first))
                throw block.Header.Fault($"sprite {block.Name} is given twice (first in {first.File} line {first.Line})");
            var rect = Rect(block.Value("rect"), sheet, sheetName);
            var pivot = block.Optional("pivot") is { } p ? p.Numbers(2) : [0.5f, 0.5f];
            // Two borders must leave at least one pixel in the middle to stretch.
            if (block.Optional("border") is { } b) borders[block.Name] = b.Whole(0, (Math.Min(rect.Width, rect.Height) - 1) / 2);
            block.Done();
            if (!cuts.TryGetValue(rect, out var image)) cuts[rect] = image = Cut(sheet, rect);
            sprites[block.Name] = new Sprite(block.Name, image, null, new Vector2(pivot[0], pivot[1]));
            places[block.Name] = block.Place;
            names.Add(block.Name);
        }
        file.Done();
    }

    private static Rectangle Rect(DataValue value, PixelImage sheet, string sheetName)
    {
        var n = value.Numbers(4, 0, PngReader.MaxSide);
        foreach (float v in n)
            if (v != MathF.Floor(v)) throw value.Fault($"rect {value.Text} must be whole pixels");
        var rect = new Rectangle((int)n[0], (int)n[1], (int)n[2], (int)n[3]);
        if (rect.Width == 0 || rect.Height == 0) throw value.Fault($"rect {value.Text} is empty");
        if (rect.Right > sheet.Width || rect.Bottom > sheet.Height)
            throw value.Fault($"rect {value.Text} runs outside {sheetName} ({sheet.Width}×{sheet.Height})");
        return rect;
    }

    private static PixelImage Cut(PixelImage sheet, Rectangle rect)
    {
        var image = new PixelImage(rect.Width, rect.Height);
        for (int y = 0; y < rect.Height; y++)
            Array.Copy(sheet.Pixels, (rect.Y + y) * sheet.Width + rect.X, image.Pixels, y * rect.Width, rect.Width);
        return image;
    }
}
