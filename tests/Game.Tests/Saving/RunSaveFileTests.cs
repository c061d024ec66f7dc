/*
 * Exercises the save file against a real folder on disk. xUnit builds a new instance for each test
 * case, so each case gets a folder of its own, made in the constructor and deleted in Dispose. A
 * test writes small runs that differ only in their day number, disturbs the write or the bytes on
 * disk, and then reads back to see which day survived. The tests that need the log or a running
 * game open a headless host as well.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Saving;

namespace Emberwild.Game.Tests.Saving;

/// <summary>The save file on disk: a failed or interrupted write keeps the last good save; a damaged one is kept aside.</summary>
[Collection("Runtime")]
public sealed class RunSaveFileTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases and parallel test runs from sharing a save, a temporary file or a
    /// damaged copy.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwild-save-test-" + Guid.NewGuid().ToString("N"));

    public RunSaveFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private RunSaveFile File() => new(Path.Combine(_dir, RunSaveFile.FileName));

    private static SavedRun Day(int day) => new() { Scene = "SampleScene", Clock = new ClockSave { Day = day } };

    [Fact]
    public void A_write_cut_off_before_its_rename_leaves_the_last_save_and_no_temporary_file()
    {
        var file = File();
        Assert.True(file.Write(Day(3)));
        // The hook throws after the first good write, so only the second Write meets it; the
        // failure must come back as false and not as an exception.
        file.BeforeRename = () => throw new IOException("power cut");

        Assert.False(file.Write(Day(4)));

        Assert.Equal(3, file.Read().Run!.Clock.Day);
        Assert.False(System.IO.File.Exists(file.FilePath + DurableFile.TempSuffix));
    }

    /// <summary>What a kill can leave at each moment of a write: a temporary file cut short, one written whole but not renamed, or the rename done.</summary>
    [Theory]
    [InlineData(0.3, false, 3)]
    [InlineData(1.0, false, 3)]
    [InlineData(1.0, true, 4)]
    public void A_write_killed_at_any_moment_leaves_the_old_save_or_the_new_one(double writtenPart, bool renamed, int dayRead)
    {
        var file = File();
        Assert.True(file.Write(Day(3)));
        var next = SaveFileFormat.Write(Day(4));
        var temp = file.FilePath + DurableFile.TempSuffix;
        // Puts on disk by hand what a killed process would leave, since a kill runs no cleanup
        // code. With 0.3, a 1000-byte save leaves its first 300 bytes in the temporary file; with
        // 1.0 it is whole.
        System.IO.File.WriteAllBytes(temp, next[..(int)(next.Length * writtenPart)]);
        if (renamed) System.IO.File.Move(temp, file.FilePath, overwrite: true);

        Assert.Equal(dayRead, file.Read().Run!.Clock.Day);
        // A leftover temporary file must not block the next save, and that save must also clear it
        // away.
        Assert.True(file.Write(Day(5)));
        Assert.Equal(5, file.Read().Run!.Clock.Day);
        Assert.False(System.IO.File.Exists(temp));
    }

    [Fact]
    public void A_failing_folder_keeps_the_run_in_play_and_warns_once()
    {
        // An ordinary file takes the folder's place, so no save can be created beneath it,
        // whatever rights the test runs with.
        var blocked = Path.Combine(_dir, "blocked");
        System.IO.File.WriteAllText(blocked, "a file where the folder should be");
        var file = new RunSaveFile(Path.Combine(blocked, RunSaveFile.FileName));
        using var host = new HeadlessHost();

        Assert.False(file.Write(Day(1)));
        Assert.False(file.Write(Day(2)));

        Assert.Single(host.Runtime.LogRecord.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("Could not save the run"));
    }

    [Fact]
    public void A_damaged_save_reads_as_unreadable_and_is_kept_aside_for_a_report()
    {
        var file = File();
        file.Write(Day(5));
        var bytes = System.IO.File.ReadAllBytes(file.FilePath);
        // Dropping the last three bytes leaves a file that exists but fails to read, which must be
        // told apart from having no save at all.
        System.IO.File.WriteAllBytes(file.FilePath, bytes[..^3]);
        using var host = new HeadlessHost();

        var reading = file.Read();
        Assert.Equal(SaveState.Unreadable, reading.State);
        file.KeepDamaged(reading.Fault);

        // Once the damaged file is set aside, the normal path reads as having no save, while the
        // copy holds the cut bytes exactly.
        Assert.Equal(SaveState.None, file.Read().State);
        Assert.Equal(bytes[..^3], System.IO.File.ReadAllBytes(file.DamagedPath));
    }
}
