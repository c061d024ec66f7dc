using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Platform;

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

    [Fact]
    public void Values_survive_a_new_store_on_the_same_file()
    {
        var a = new SettingsStore(FilePath);
        a.SetFloat("HIGHSCORE", 12f);
        a.SetFloat("music", 0.35f);
        var b = new SettingsStore(FilePath);
        Assert.Equal(12f, b.GetFloat("HIGHSCORE"));
        Assert.Equal(0.35f, b.GetFloat("music"));
        Assert.Equal(-1f, b.GetFloat("absent", -1f));
    }

    [Theory]
    [InlineData("garbage\u0000\u0001")]
    [InlineData("emberwild-settings 1\nHIGHSCORE=not-a-number\n")]
    [InlineData("")]
    public void A_corrupt_file_reads_as_empty_with_one_log_line(string contents)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, contents);
        var store = new SettingsStore(FilePath);
        Assert.Equal(0f, store.GetFloat("HIGHSCORE"));
        Assert.False(store.HasKey("HIGHSCORE"));
        Assert.Equal(1, _host.Runtime.LogRecord.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("unreadable")));
        store.SetFloat("HIGHSCORE", 3f);
        Assert.Equal(3f, new SettingsStore(FilePath).GetFloat("HIGHSCORE"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_keeps_the_old_value()
    {
        var store = new SettingsStore(FilePath);
        store.SetFloat("HIGHSCORE", 7f);
        store.BeforeRename = () => throw new IOException("power cut");
        Assert.Throws<IOException>(() => store.SetFloat("HIGHSCORE", 8f));
        Assert.Equal(7f, new SettingsStore(FilePath).GetFloat("HIGHSCORE"));
    }

    [Fact]
    public void Keys_that_would_break_the_file_are_refused()
    {
        var store = new SettingsStore(FilePath);
        Assert.Throws<ArgumentException>(() => store.SetFloat("a=b", 1f));
        Assert.Throws<ArgumentException>(() => store.SetFloat("line\nbreak", 1f));
    }
}
