using Emberwild.Content.Sounds;
using Emberwild.Game.Audio;

namespace Emberwild.Content.Audio;

/// <summary>The audio manager's named-sound table: one entry per sound the game asks for.</summary>
public static class SoundTable
{
    public static Sound[] Build()
    {
        var names = SoundRecipes.Names;
        var sounds = new Sound[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            var (volume, maxVolume) = SoundRecipes.Levels(names[i]);
            sounds[i] = new Sound { clip = SoundRecipes.Build(names[i]), clipName = names[i], volume = volume, maxVolume = maxVolume };
        }
        return sounds;
    }
}
