/*
 * Checks the byte format in memory, with no file involved: a run goes through SaveFileFormat.Write
 * and comes back through Read. Read signals failure by returning null with a fault text, and
 * success by returning a run with a null fault, so the tests look at both results together. One
 * sample run feeds the round trip, the damage and the version tests.
 */
using System.Text;
using Emberwild.Game.Saving;

namespace Emberwild.Game.Tests.Saving;

/// <summary>The save file's bytes: a good file reads back as the same run; any damage reads as "could not be read".</summary>
public sealed class SaveFileFormatTests
{
    /// <summary>
    /// The null between two filled slots matters: a format that skipped empty slots would move the
    /// axe from index 2 to index 1.
    /// </summary>
    private static SavedRun SampleRun() => new()
    {
        Scene = "SampleScene",
        Player = new PlayerSave { Health = 73.5f, Hunger = 12f, Gold = 41, X = -3.25f, Y = 7f, HungerFallRate = 4f, HungerTimer = 11.5f },
        Slots = [new SlotSave { Item = "WoodLog", Amount = 7 }, null, new SlotSave { Item = "BasicAxe", Wear = 9 }],
        Equipped = new SlotSave { Item = "BasicSword", Wear = 3 },
        Quests = new QuestsSave { Current = "Craft a pickaxe", CurrentActive = true, Progress = 0, FixedIndex = 1, PoolLeft = ["Destroy 5 rocks"] },
        Clock = new ClockSave { Day = 10, DayStep = 4, DayTimer = 2.5f, Hour = 21, HourSeconds = 3, Light = 0.6f },
        Random = new RandomSave { Seed = 7, Draws = 123_456 },
    };

    [Fact]
    public void A_written_run_reads_back_whole()
    {
        var run = SampleRun();
        var back = SaveFileFormat.Read(SaveFileFormat.Write(run), out var fault);

        Assert.Null(fault);
        // The hash compares the two runs in one step; the checks after it state directly that the
        // slot order and the empty slot survived.
        Assert.Equal(RunStateHash.Of(run), RunStateHash.Of(back!));
        Assert.Equal("BasicAxe", back!.Slots[2]!.Item);
        Assert.Null(back.Slots[1]);
    }

    [Fact]
    public void Every_truncation_and_every_flipped_byte_reads_as_unreadable()
    {
        var bytes = SaveFileFormat.Write(SampleRun());
        // Starts at zero bytes and stops one short of the full length, since the complete file is
        // the one prefix that must read.
        for (int length = 0; length < bytes.Length; length++)
        {
            Assert.Null(SaveFileFormat.Read(bytes.AsSpan(0, length), out var fault));
            Assert.NotNull(fault);
        }
        for (int i = 0; i < bytes.Length; i++)
        {
            var damaged = (byte[])bytes.Clone();
            // XOR with 0x20 changes one bit, so the byte is sure to differ. For an ASCII letter it
            // only swaps the case ('A' 0x41 becomes 'a' 0x61), so even that must be noticed.
            damaged[i] ^= 0x20;
            Assert.Null(SaveFileFormat.Read(damaged, out var fault));
            Assert.NotNull(fault);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(SaveFileFormat.Version + 1)]
    public void An_unknown_version_is_refused_by_name(int version)
    {
        var bytes = SaveFileFormat.Write(SampleRun(), version);

        Assert.Null(SaveFileFormat.Read(bytes, out var fault));
        Assert.Contains($"format version {version}", fault);
    }

    [Theory]
    [InlineData("")]
    [InlineData("emberwild-settings 2 sha256:00\nx=1\n")]
    [InlineData("\n{}")]
    public void Something_else_is_not_a_run(string text)
    {
        Assert.Null(SaveFileFormat.Read(Encoding.UTF8.GetBytes(text), out var fault));
        Assert.NotNull(fault);
    }
}
