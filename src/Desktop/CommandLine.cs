using System.Globalization;

namespace Emberwild.Desktop;

/// <summary>Parses the command line; a bad flag is an error with a message, never a guess.</summary>
public static class CommandLine
{
    public const string Usage = CommonUsage + DebugUsage;

    private const string CommonUsage =
        """
        Usage: Emberwild [options]
          --scene NAME       scene to start in (default MainMenu, the title; also SampleScene, Tutorial)
          --seed N           seed of the random source (default 1)
          --frames N         quit after N frames (automated runs keep going without window focus)
          --screenshot FILE  save the last frame as a PNG before quitting
          --fast-forward N   run N game frames per drawn frame (to look at nights; F9 held does x10)
          --log-sounds       log every sound as it starts
          --verbose          print debug lines too (timing, light clock); default: warnings and errors only
          --record FILE      write the seed, the window size and every frame's input to FILE, with a
                             check of the game state every 60 frames (send it with a bug report)
          --replay FILE      play FILE back in place of live input, with its seed and scene, and say
                             whether every state check matched (exit 0) or where it first differed (exit 1)
          --version          print the game's version
          --help             show this help
        """;
#if DEBUG
    private const string DebugUsage =
        "\nDebug builds only:\n  --inject-fault     a press of the middle mouse button crashes the game (to test crash reports)";
#else
    private const string DebugUsage = "";
#endif

    /// <summary>Returns the options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        bool seedOrScene = false;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
#if DEBUG
                case "--inject-fault":
                    options = options with { InjectFault = true };
                    break;
#endif
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--scene":
                    if (!Value(args, ref i, flag, out var scene, out error)) return null;
                    options = options with { Scene = scene };
                    seedOrScene = true;
                    break;
                case "--screenshot":
                    if (!Value(args, ref i, flag, out var file, out error)) return null;
                    options = options with { Screenshot = file };
                    break;
                case "--seed":
                    if (!Number(args, ref i, flag, int.MinValue, out int seed, out error)) return null;
                    options = options with { Seed = seed };
                    seedOrScene = true;
                    break;
                case "--frames":
                    if (!Number(args, ref i, flag, 1, out int frames, out error)) return null;
                    options = options with { Frames = frames };
                    break;
                case "--log-sounds":
                    options = options with { LogSounds = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--record":
                    if (!Value(args, ref i, flag, out var record, out error)) return null;
                    options = options with { Record = record };
                    break;
                case "--replay":
                    if (!Value(args, ref i, flag, out var replay, out error)) return null;
                    options = options with { Replay = replay };
                    break;
                case "--fast-forward":
                    if (!Number(args, ref i, flag, 1, out int ff, out error)) return null;
                    options = options with { FastForward = Math.Min(ff, 1000) };
                    break;
                default:
                    error = $"unknown option '{flag}'";
                    return null;
            }
        }
        if (options.Replay != null && options.Record != null) { error = "--record and --replay cannot be used together"; return null; }
        if (options.Replay != null && seedOrScene) { error = "--replay takes the seed and the scene from its file"; return null; }
        return options;
    }

    private static bool Value(IReadOnlyList<string> args, ref int i, string flag, out string value, out string? error)
    {
        value = "";
        error = null;
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            error = $"{flag} needs a value";
            return false;
        }
        value = args[++i];
        return true;
    }

    private static bool Number(IReadOnlyList<string> args, ref int i, string flag, int min, out int value, out string? error)
    {
        value = 0;
        if (!Value(args, ref i, flag, out var text, out error)) return false;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min)
        {
            error = min > int.MinValue ? $"{flag} needs a whole number of at least {min}, not '{text}'" : $"{flag} needs a whole number, not '{text}'";
            return false;
        }
        return true;
    }
}
