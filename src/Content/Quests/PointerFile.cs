/*
 * Reads the single pointer block into the quest arrow's numbers, holding each to the range given
 * beside its field, and turns every cover value into a rectangle.
 */
using Emberwild.Content.Loading;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Quests;

/// <summary>Reads pointer.txt.</summary>
public static class PointerFile
{
    public const string Name = "pointer.txt";

    public static PointerNumbers Read(DataFile file)
    {
        var block = file.Single("pointer");
        var numbers = new PointerNumbers
        {
            Size = block.Number("size", 8, 200),
            EdgeLeft = block.Number("edge-left", 0, 300),
            EdgeTop = block.Number("edge-top", 0, 300),
            EdgeRight = block.Number("edge-right", 0, 300),
            EdgeBottom = block.Number("edge-bottom", 0, 300),
            OnScreenMargin = block.Number("on-screen-margin", -5, 5),
            OnScreenShare = block.Number("on-screen-share", 0, 1),
            Covers = block.All("cover").Select(Cover).ToArray(),
        };
        block.Done();
        return numbers;
    }

    /// <summary>"left top right bottom", reference-canvas pixels.</summary>
    private static RectangleF Cover(DataValue value)
    {
        var n = value.Numbers(4);
        // Equal edges fault too, since such a cover would have no area. The file gives two corners
        // but the rectangle takes position and size: 10 20 110 60 becomes position (10, 20) and
        // size (100, 40).
        if (n[2] <= n[0] || n[3] <= n[1]) throw value.Fault("a cover's right and bottom must lie past its left and top");
        return new RectangleF(new Vector2(n[0], n[1]), new Vector2(n[2] - n[0], n[3] - n[1]));
    }
}
