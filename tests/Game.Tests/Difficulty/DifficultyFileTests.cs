using Emberwild.Game.Tests.Content;

namespace Emberwild.Game.Tests.Difficulty;

/// <summary>The difficulty file's own checks: Classic must exist and change nothing, and a name must make a plain settings key.</summary>
public sealed class DifficultyFileTests
{
    [Theory]
    [InlineData("played.\"\nhunger = 1", "played.\"\nhunger = 1.1", "difficulty.txt line *, column 10: Classic plays the game's own numbers: hunger must be 1")]
    [InlineData("night-first-day = 0", "night-first-day = 1", "difficulty.txt line *, column 19: Classic plays the game's own numbers: night-first-day must be 0")]
    [InlineData("[difficulty Classic]", "[difficulty Normal]", "difficulty.txt line 1, column 1: missing block [difficulty Classic]")]
    [InlineData("[difficulty Harsh]", "[difficulty Harsh=2]", "difficulty.txt line *, column 13: a difficulty's name is letters only, not 'Harsh=2'")]
    public void A_fault_is_named_where_it_is(string from, string to, string fault)
    {
        using var copy = new DataFolderCopy();
        // The line is the shipped file's, which comments move; the column shows the fault points at the value.
        string pattern = "^" + System.Text.RegularExpressions.Regex.Escape(fault).Replace("\\*", "\\d+") + "$";
        Assert.Matches(pattern, copy.Edit("difficulty.txt", from, to).Fault());
    }
}
