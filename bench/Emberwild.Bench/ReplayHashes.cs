using Emberwild.Content;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Emberwild.Game.Player;

namespace Emberwild.Bench;

/// <summary>
/// Plays a recording headless and prints the game state's check value every 60 frames, so two builds can be
/// compared frame by frame on the same input even where neither matches the recording any more.
/// </summary>
internal static class ReplayHashes
{
    public static int Run(string[] args)
    {
        using var playback = new InputPlayback(File.OpenRead(args[0]), PlayerStateHash.Part);
        using var host = new HeadlessHost(playback.Header.Seed, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow(playback.Header.Scene);
        while (playback.BeforeStep(host.Runtime, out float seconds))
        {
            host.FrameTime = seconds;
            host.Step();
            playback.AfterStep();
            if (playback.FramesPlayed % 60 == 0)
                Console.WriteLine($"{playback.FramesPlayed} {GameStateHash.Compute(host.Runtime, PlayerStateHash.Part):x16}");
        }
        Console.WriteLine(playback.Summary());
        return 0;
    }
}
