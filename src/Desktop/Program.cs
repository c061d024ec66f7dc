using Emberwild.Content;
using Emberwild.Desktop;
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;
using Emberwild.Engine.Replay;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework.Graphics;

// The desktop game: parse the flags, boot the content into a runtime, then hand it to the window.
var options = CommandLine.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"Emberwild: {error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine(Emberwild.Engine.Platform.BuildVersion.Line);
    return 0;
}

StderrLog.Install(options.Verbose, options.LogSounds);
// The sound library's own error lines (no sound card) stay out of the console; --verbose keeps them for a sound fault.
if (!options.Verbose) AlsaErrors.Silence();
InputPlayback? playback = null;
if (options.Replay is { } replayFile)
{
    try { playback = new InputPlayback(File.OpenRead(replayFile), PlayerStateHash.Part); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ReplayFormatException)
    {
        Console.Error.WriteLine($"Emberwild: cannot replay {replayFile}: {e.Message}");
        return 2;
    }
    options = options with { Seed = playback.Header.Seed, Scene = playback.Header.Scene };
    // Someone's old run played back: it must neither replace nor remove the player's saved run.
    Emberwild.Game.Saving.RunKeeper.keepsRuns = false;
}
using var replaying = playback;
// Music takes longest to make: start every sound now, beside opening the window and building the scene.
StartupReport.Work = StartupWork.Start();
StartupReport.Step("flags");
using var runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, AudioOutput = new MonoGameAudioOutput() });
runtime.Audio.LogPlays = options.LogSounds;
runtime.Platform.Ads.Settings = Emberwild.Engine.Platform.Ads.RewardedVideoSettings.FromEnvironment();
StartupReport.Step("runtime");
try { GameContent.Install(runtime); }
catch (Emberwild.Content.Loading.DataFormatException e)
{
    // A designer's slip in a data file: say where, not a stack trace.
    Console.Error.WriteLine($"Emberwild: {e.Message}");
    return 1;
}
Emberwild.Game.UI.UserSettings.Apply();
StartupReport.Step("content");
if (!runtime.Scenes.Has(options.Scene))
{
    Console.Error.WriteLine($"Emberwild: there is no scene '{options.Scene}'");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
InputRecorder? recorder = null;
if (options.Record is { } recordFile)
{
    var window = runtime.Rendering.WindowSize;
    try { recorder = new InputRecorder(File.Create(recordFile), new ReplayHeader(options.Seed, window.X, window.Y, options.Scene), PlayerStateHash.Part); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Emberwild: cannot record to {recordFile}: {e.Message}");
        return 2;
    }
}
using var recording = recorder;

// The run's input so far, for the replay a crash report carries.
var startWindow = runtime.Rendering.WindowSize;
var recent = new RecentInput(new ReplayHeader(options.Seed, startWindow.X, startWindow.Y, options.Scene));
string? replayError;
try
{
    using var game = new EmberwildGame(runtime, options, recorder, playback, recent);
    game.Run();
    replayError = game.ReplayError;
    if (options.Automated) Log.Debug(game.Stats.Summary());
}
catch (NoSuitableGraphicsDeviceException e)
{
    // No display, or no OpenGL on it: say so plainly instead of a crash report.
    Console.Error.WriteLine($"Emberwild: cannot open a window to draw in: {e.Message} ({e.InnerException?.Message})");
    return 1;
}
catch (Exception e) when (!System.Diagnostics.Debugger.IsAttached)
{
    CrashReport.Handle(e, recent, runtime, args, interactive: !options.Automated && playback == null);
    return CrashReport.ExitCode;
}
if (playback != null)
{
    if (replayError != null)
    {
        Console.Error.WriteLine($"Emberwild: the replay file {options.Replay} is damaged: {replayError}");
        return 2;
    }
    Console.WriteLine(playback.Summary());
    if (playback.FirstDivergence != null) return 1;
}
// The game shrugs off a faulting behaviour to keep playing, but an automated run must not pass over one.
if (options.Automated && runtime.ErrorCount > 0)
{
    Log.Error($"{runtime.ErrorCount} faults in game code during the run");
    return 1;
}
return 0;
