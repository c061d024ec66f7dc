using Emberwild.Content;
using Emberwild.Desktop;
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;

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

StderrLog.Install();
using var runtime = new Runtime(new RuntimeOptions { Seed = options.Seed, AudioOutput = new MonoGameAudioOutput() });
runtime.Audio.LogPlays = options.LogSounds;
GameContent.Install(runtime);
Emberwild.Game.UI.UserSettings.Apply();
if (!runtime.Scenes.Has(options.Scene))
{
    Console.Error.WriteLine($"Emberwild: there is no scene '{options.Scene}'");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

using (var game = new EmberwildGame(runtime, options))
{
    game.Run();
    if (options.Automated) Log.Debug(game.Stats.Summary());
}
// The game shrugs off a faulting behaviour to keep playing, but an automated run must not pass over one.
if (options.Automated && runtime.ErrorCount > 0)
{
    Log.Error($"{runtime.ErrorCount} faults in game code during the run");
    return 1;
}
return 0;
