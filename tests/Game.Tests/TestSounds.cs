using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Audio;

namespace Emberwild.Game.Tests;

/// <summary>Tiny clips and sound-table entries for tests, an audio manager holding them, and play counts.</summary>
internal static class TestSounds
{
    public static AudioClip Clip(string name) => new(name, new float[441]);

    public static Sound Sound(string name, float volume = 0.7f, float maxVolume = 0.5f) =>
        new() { clip = Clip(name), clipName = name, volume = volume, maxVolume = maxVolume };

    /// <summary>A manager in the current scene with this table (order kept).</summary>
    public static AudioManager Manager(params Sound[] sounds)
    {
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
        manager.sounds = sounds;
        return manager;
    }

    /// <summary>How many times a clip of this name was started.</summary>
    public static int PlayedCount(this HeadlessHost host, string clipName)
    {
        int n = 0;
        foreach (var p in host.Runtime.Audio.Played) if (p.ClipName == clipName) n++;
        return n;
    }
}
