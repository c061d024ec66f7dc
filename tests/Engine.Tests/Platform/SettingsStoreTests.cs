/*
 * Exercises the settings store on real files in a folder made for each test. A value set in one
 * store is checked by opening a second store on the same path, which has to read it from disk,
 * while asking the first store again shows what it holds in memory. Broken files are written
 * directly with WriteFile or File.WriteAllBytes, past the store. The headless host supplies the
 * runtime log in which the tests count warnings, so it must live as long as the stores do.
 */
using System.Text;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Tests.Shared;

namespace Emberwild.Engine.Tests.Platform;

/// <summary>The settings file: values kept across runs, writes that fail or stop half way, and bad files read as empty with one log line.</summary>
[Collection("Runtime")]
public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ew-settings-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new();
    private string FilePath => Path.Combine(_dir, "settings.txt");

    public void Dispose()
    {
        _host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Counts warnings from any source in this host's log, so a test that expects an exact number
    /// must cause no others.
    /// </summary>
    private int Warnings => _host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning);

    private void WriteFile(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, contents);
    }

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var a = new SettingsStore(FilePath);
        a.SetFloat("HIGHSCORE", 12f);
        a.SetFloat("music", 0.35f);
        // There is no save call in between: each SetFloat has already written the file by the time
        // it returns.
        var b = new SettingsStore(FilePath);
        Assert.Equal(12f, b.GetFloat("HIGHSCORE"));
        Assert.Equal(0.35f, b.GetFloat("music"));
        Assert.Equal(-1f, b.GetFloat("absent", -1f));
        // The store writes to a .tmp file beside the target and renames it, so a leftover would
        // mean the last step did not finish.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("garbage\u0000\u0001")]
    [InlineData("emberwild-settings 1\nHIGHSCORE=not-a-number\n")]
    [InlineData("emberwild-settings 2 sha256:0000000000000000\nHIGHSCORE=12\n")]
    [InlineData("emberwild-settings 2 sha256:")]
    [InlineData("")]
    public void A_corrupt_file_reads_as_empty_with_one_log_line(string contents)
    {
        WriteFile(contents);
        var store = new SettingsStore(FilePath);
        Assert.Equal(0f, store.GetFloat("HIGHSCORE"));
        Assert.False(store.HasKey("HIGHSCORE"));
        Assert.Equal(1, _host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("unreadable")));
        // An unreadable file does not block later writes; the next SetFloat replaces it with a
        // good one.
        store.SetFloat("HIGHSCORE", 3f);
        Assert.Equal(3f, new SettingsStore(FilePath).GetFloat("HIGHSCORE"));
    }

    [Fact]
    public void A_file_from_before_the_checksum_still_loads()
    {
        // The version 1 header carries no checksum, and such a file must load without a warning or
        // players' older values would be lost.
        WriteFile("emberwild-settings 1\nHIGHSCORE=9\nmusic=0.5\n");
        var store = new SettingsStore(FilePath);
        Assert.Equal((9f, 0.5f), (store.GetFloat("HIGHSCORE"), store.GetFloat("music")));
        Assert.Equal(0, Warnings);
    }

    /// <summary>
    /// 1e39 is past the largest float, about 3.4e38, and parses to infinity. No score compares
    /// greater than NaN or positive infinity, so keeping such a value would block every later
    /// record.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    public void A_value_that_is_not_a_finite_number_reads_as_absent(string stored)
    {
        // The version 1 form lets a value be written by hand with no checksum to work out. Just
        // the bad entry is dropped: music on the next line still reads as 0.5.
        WriteFile($"emberwild-settings 1\nHIGHSCORE={stored}\nmusic=0.5\n");
        var store = new SettingsStore(FilePath);

        Assert.False(store.HasKey("HIGHSCORE"));
        Assert.Equal(0.5f, store.GetFloat("music"));
        Assert.Equal(1, Warnings);
        // So the best score can be beaten again, and is stored as a plain number.
        Assert.True(2f > store.GetFloat("HIGHSCORE", 0f));
        store.SetFloat("HIGHSCORE", 2f);
        Assert.Equal(2f, new SettingsStore(FilePath).GetFloat("HIGHSCORE"));
    }

    [Fact]
    public void A_number_that_is_not_finite_is_not_stored()
    {
        var store = new SettingsStore(FilePath);
        store.SetFloat("HIGHSCORE", 4f);
        // Each refused write logs its own warning, hence two below, and leaves the 4 in place both
        // in memory and on disk.
        store.SetFloat("HIGHSCORE", float.NaN);
        store.SetFloat("HIGHSCORE", float.PositiveInfinity);
        Assert.Equal(4f, store.GetFloat("HIGHSCORE"));
        Assert.Equal(4f, new SettingsStore(FilePath).GetFloat("HIGHSCORE"));
        Assert.Equal(2, Warnings);
    }

    /// <summary>Damage from outside (a cut, a changed byte) reads as the whole content or as nothing, never as other numbers.</summary>
    [Fact]
    public void A_file_cut_or_changed_anywhere_reads_whole_or_empty()
    {
        var writer = new SettingsStore(FilePath);
        writer.SetFloat("HIGHSCORE", 123f);
        writer.SetFloat("music", 0.25f);
        writer.SetFloat("sfx", 1f);
        var whole = File.ReadAllBytes(FilePath);
        var expected = new Dictionary<string, float> { ["HIGHSCORE"] = 123f, ["music"] = 0.25f, ["sfx"] = 1f };

        var damaged = new List<byte[]>();
        // Cuts run from zero bytes kept up to all but the last byte, so the undamaged file is not
        // among them.
        for (int cut = 0; cut < whole.Length; cut++) damaged.Add(whole[..cut]);
        for (int at = 0; at < whole.Length; at++)
        {
            var changed = (byte[])whole.Clone();
            // Flipping the lowest bit often leaves text that still parses: the 3 of 123 (0x33)
            // becomes 2 (0x32), a believable 122 that the checksum has to catch.
            changed[at] ^= 0x01;
            damaged.Add(changed);
        }

        foreach (var bytes in damaged)
        {
            File.WriteAllBytes(FilePath, bytes);
            var read = new SettingsStore(FilePath);
            // Filtering by HasKey keeps a missing key out of the result, where GetFloat alone
            // would report it as 0.
            var seen = expected.Keys.Where(read.HasKey).ToDictionary(k => k, k => read.GetFloat(k));
            string text = Encoding.UTF8.GetString(bytes);
            // Either no key is present or all three are, with their exact values; sorting by key
            // makes the comparison independent of dictionary order.
            Assert.True(seen.Count == 0 || seen.OrderBy(p => p.Key).SequenceEqual(expected.OrderBy(p => p.Key)),
                $"read {string.Join(",", seen)} from:\n{text}");
        }
    }

    [Theory]
    [InlineData(SettingsFault.ReadOnlyFolder)]
    [InlineData(SettingsFault.FolderInPlaceOfFile)]
    [InlineData(SettingsFault.HeldTemporaryFile)]
    public void A_failed_write_warns_once_and_keeps_the_value_for_this_run(SettingsFault fault)
    {
        // The fixture sets up a path where saving fails in the given way and is disposed at the
        // end of the test.
        using var place = new UnwritableSettings(fault);
        var store = new SettingsStore(place.FilePath);

        store.SetFloat("HIGHSCORE", 8f);
        // A second failure is provoked on purpose: the value in memory must move on to 9 while the
        // warning is not repeated.
        store.SetFloat("HIGHSCORE", 9f);
        store.DeleteKey("music");

        Assert.Equal(9f, store.GetFloat("HIGHSCORE"));
        Assert.Equal(1, _host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("Could not save")));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_keeps_the_old_value()
    {
        var store = new SettingsStore(FilePath);
        store.SetFloat("HIGHSCORE", 7f);
        // The hook runs between writing the temporary file and renaming it, so throwing here
        // leaves the real file at 7. Memory already has 8, and the store still has to remove the
        // temporary file.
        store.BeforeRename = () => throw new IOException("power cut");
        store.SetFloat("HIGHSCORE", 8f);
        Assert.Equal(8f, store.GetFloat("HIGHSCORE"));
        Assert.Equal(7f, new SettingsStore(FilePath).GetFloat("HIGHSCORE"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Keys_that_would_break_the_file_are_refused()
    {
        var store = new SettingsStore(FilePath);
        // An equals sign parts key from value and a line break ends an entry, so a key with either
        // would be read back as something else.
        Assert.Throws<ArgumentException>(() => store.SetFloat("a=b", 1f));
        Assert.Throws<ArgumentException>(() => store.SetFloat("line\nbreak", 1f));
    }
}
