using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>The unlit overlay's blend runs: as few as the draw order allows, never reordering overlapping sprites.</summary>
public sealed class UnlitRunsTests
{
    // Sprites in draw order: 'u' unlit or 'e' eraser, with a box given by its left edge (all 10 wide, same rows).
    [Theory]
    [InlineData("u0", "0")]
    [InlineData("e0", "")]                         // an eraser with nothing unlit below is dropped
    [InlineData("u0 e50", "0")]                    // nothing below the eraser: dropped
    [InlineData("u0 e5", "0 1")]                   // cuts the unlit sprite: a later run
    [InlineData("u0 e5 u50", "0 1 0")]             // an unlit sprite clear of the eraser joins the first run
    [InlineData("u0 e5 u8", "0 1 2")]              // one the eraser overlaps must come after it
    [InlineData("u0 e5 e6 e7", "0 1 1 1")]         // erasers share a run
    [InlineData("u0 u5 u9", "0 0 0")]              // unlit sprites keep their order inside one run
    [InlineData("u0 e5 u8 e12", "0 1 2 3")]
    [InlineData("u0 u40 e5 e45 u42", "0 0 1 1 2")]
    public void Runs_follow_overlaps_only(string sprites, string runs)
    {
        var unlit = new UnlitRuns();
        var parts = sprites.Split(' ');
        for (int i = 0; i < parts.Length; i++)
        {
            int left = int.Parse(parts[i][1..]);
            unlit.Add(i, new Rectangle(left, 0, 10, 10), erase: parts[i][0] == 'e');
        }
        var got = new List<string>();
        for (int k = 0; k < unlit.Count; k++) got.Add(unlit.RunAt(k).ToString());
        Assert.Equal(runs, string.Join(' ', got));
    }
}
