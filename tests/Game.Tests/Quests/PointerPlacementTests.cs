using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Quests;

/// <summary>Where on the screen's edge the quest arrow stands and which picture it shows.</summary>
public sealed class PointerPlacementTests
{
    private static readonly Vector2 Min = new(40, 40), Max = new(1240, 680);

    [Theory]
    [InlineData(640, 360, 1, 0, 1240, 360)]     // east: the right edge, level with the player
    [InlineData(640, 360, 0, 1, 640, 40)]       // north is up the screen (world y grows upwards)
    [InlineData(640, 360, 0, -1, 640, 680)]
    [InlineData(640, 360, -1, -1, 320, 680)]    // south-west meets the bottom edge before the left one
    [InlineData(300, 200, 1, 1, 460, 40)]       // from a player off the middle (the camera held at the world's edge)
    [InlineData(1270, 360, 1, 0, 1240, 360)]    // a start beyond the margin is brought inside first
    public void The_arrow_stands_where_the_way_leaves_the_screen(float fx, float fy, float dx, float dy, float ex, float ey)
    {
        var at = PointerPlacement.EdgePoint(new Vector2(fx, fy), new Vector2(dx, dy), Min, Max);
        Assert.Equal(ex, at.X, 0.01f);
        Assert.Equal(ey, at.Y, 0.01f);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 0.3f, 0)]    // 17°: still east
    [InlineData(1, 0.6f, 1)]    // 31°: north-east
    [InlineData(0, 1, 2)]
    [InlineData(-1, 1, 3)]
    [InlineData(-1, -0.01f, 4)] // just below west is west, not a wrap to a negative picture
    [InlineData(-1, -1, 5)]
    [InlineData(0, -1, 6)]
    [InlineData(1, -1, 7)]
    public void The_picture_is_the_nearest_eighth_of_a_turn(float dx, float dy, int picture) =>
        Assert.Equal(picture, PointerPlacement.Picture(new Vector2(dx, dy)));
}
