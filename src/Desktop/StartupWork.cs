using System.Diagnostics;
using Emberwild.Content.Sounds;

namespace Emberwild.Desktop;

/// <summary>
/// The start-up work that runs beside the main thread, all of it here: synthesizing every sound (a recipe in, a
/// new sample buffer out, touching nothing shared). The main thread takes each buffer when its clip is first
/// played, waiting only if that one is not ready yet; scenes and content are built on the main thread alone.
/// </summary>
public sealed class StartupWork
{
    private readonly Dictionary<string, Task<Rendered>> _sounds = new(StringComparer.Ordinal);

    private readonly record struct Rendered(float[] Samples, long Ticks);

    /// <summary>Starts every sound, the music (the longest) first, and has the clips take their samples from here.</summary>
    public static StartupWork Start()
    {
        var work = new StartupWork();
        var names = SoundRecipes.Names;
        for (int i = names.Count - 1; i >= 0; i--)
        {
            string name = names[i];
            work._sounds[name] = Task.Run(() => Render(name));
        }
        SoundRecipes.UseRendered(work.Samples);
        return work;
    }

    /// <summary>Processor time spent on the sounds finished so far.</summary>
    public TimeSpan SoundTime
    {
        get
        {
            long ticks = 0;
            foreach (var task in _sounds.Values)
                if (task.IsCompletedSuccessfully) ticks += task.Result.Ticks;
            return TimeSpan.FromTicks(ticks);
        }
    }

    private static Rendered Render(string name)
    {
        long start = Stopwatch.GetTimestamp();
        var samples = SoundRecipes.Render(name);
        return new Rendered(samples, Stopwatch.GetElapsedTime(start).Ticks);
    }

    /// <summary>A failed recipe's fault reaches the main thread here, where the clip is played.</summary>
    private float[] Samples(string name) =>
        _sounds.TryGetValue(name, out var task) ? task.GetAwaiter().GetResult().Samples : SoundRecipes.Render(name);
}
