/*
 * Opens links through PlatformServices with its Opener pointed at a script, or at a path where
 * nothing exists. The script writes down the arguments it was given, and Opened waits for that
 * record and returns its lines. The tests thereby see what the started process received. Scripts,
 * records and markers live in a folder made per test and deleted in Dispose.
 */
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Platform;

/// <summary>Links go to the desktop's opener as exactly one argument, and a missing opener breaks nothing.</summary>
public sealed class OpenLinkTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwild-opener-" + Guid.NewGuid().ToString("N"));

    public OpenLinkTests() => Directory.CreateDirectory(_dir);
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_link_reaches_the_opener_whole_as_one_argument_with_nothing_run_by_a_shell()
    {
        if (OperatingSystem.IsWindows()) return; // the stand-in opener is a shell script
        string record = Path.Combine(_dir, "args.txt"), marker = Path.Combine(_dir, "pwned");
        string opener = Path.Combine(_dir, "opener.sh");
        // The record holds the argument count on its first line and then one argument per line, so
        // a link passed whole gives "1" followed by the link.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var platform = new PlatformServices { Opener = opener };

        Assert.Equal(new[] { "1", "instagram://user?username=quillfernplay" }, Opened(platform, "instagram://user?username=quillfernplay", record));
        // If a shell parsed this link, the semicolon or the $( ) would run touch and create the
        // marker file.
        var hostile = Opened(platform, $"instagram://user?username=quill;touch {marker} $(touch {marker})", record);
        Assert.Equal("1", hostile[0]);
        Assert.StartsWith("instagram://user?username=quill;", hostile[1]);
        Assert.False(File.Exists(marker));
    }

    /// <summary>
    /// Deletes the previous record first, or the wait would end at once on old contents. It polls
    /// up to 100 times at 50 ms, about five seconds, then pauses once more because the file exists
    /// before printf has filled it. If the opener never ran, ReadAllLines throws and the test
    /// fails.
    /// </summary>
    private static string[] Opened(PlatformServices platform, string link, string record)
    {
        File.Delete(record);
        platform.OpenUrl(link);
        for (int i = 0; i < 100 && !File.Exists(record); i++) Thread.Sleep(50);
        Thread.Sleep(50);
        return File.ReadAllLines(record);
    }

    [Fact]
    public void With_no_opener_on_the_machine_opening_a_link_is_a_logged_no_op()
    {
        var platform = new PlatformServices { Opener = Path.Combine(_dir, "no-such-opener") };
        platform.OpenUrl("instagram://user?username=quillfernplay");
        // The link is listed in OpenedLinks even though no process could be started for it.
        Assert.Equal(new[] { "instagram://user?username=quillfernplay" }, platform.OpenedLinks);
    }
}
