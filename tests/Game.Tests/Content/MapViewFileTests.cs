/*
 * Makes one edit per case to a copy of the map file and checks that loading reports the fault with
 * its line and column.
 */
using Emberwild.Content.Map;

namespace Emberwild.Game.Tests.Content;

/// <summary>worldmap.txt's checks on the shipped file: the faults a designer's edit can make, each at its place.</summary>
public sealed class MapViewFileTests
{
    [Theory]
    [InlineData("[ground Snow]\ncolour = 226 234 240\n", "", "worldmap.txt line 1, column 1: missing [ground Snow]: the map needs its colour")]
    [InlineData("[ground Snow]", "[ground Ice]", "worldmap.txt line 32, column 9: no ground kind named 'Ice' (known: Water, Sand, Dirt, Field, Stone, Grass, Forest, Snow)")]
    [InlineData("zoom = 8, 11, 16", "zoom = 8, 16, 11", "worldmap.txt line 9, column 15: the zoom steps must grow from the first")]
    [InlineData("first-zoom = 1 ", "first-zoom = 5 ", "worldmap.txt line 10, column 14: 5 is out of range")]
    [InlineData("fog = 30 28 44", "fog = 30 28", "worldmap.txt line 13, column 7: expected 3 numbers")]
    public void A_fault_in_the_map_file_stops_the_load_at_its_place(string from, string to, string message)
    {
        using var copy = new DataFolderCopy();
        Assert.StartsWith(message, copy.Edit(MapViewFile.Name, from, to).Fault());
    }
}
