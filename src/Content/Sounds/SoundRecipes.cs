using Emberwild.Engine.Audio;
using Emberwild.Engine.Audio.Synth;

namespace Emberwild.Content.Sounds;

/// <summary>
/// Every sound and piece of music in the game, synthesized when first needed (nothing is shipped as audio
/// files) and kept, so each name always gives the same clip instance. Clips belong to the main thread; only
/// <see cref="Render"/> may run elsewhere.
/// </summary>
public static class SoundRecipes
{
    /// <summary>How to make one sound, and how loud and whether to loop it.</summary>
    private sealed record Recipe(Func<MixBuffer> Render, float Volume, float MaxVolume, bool Loops);

    // Listed in order so Names is stable: effects first, then music.
    private static readonly (string Name, Recipe Recipe)[] Table =
    [
        ("Click", new(InterfaceSounds.Click, 0.5f, 0.5f, false)),
        ("EnemyAttack", new(CombatSounds.EnemyAttack, 0.55f, 0.7f, false)),
        ("CollectMoney", new(InterfaceSounds.CollectMoney, 0.5f, 0.6f, false)),
        ("OpenChest", new(CampSounds.OpenChest, 0.6f, 0.7f, false)),
        ("Eat", new(CampSounds.Eat, 0.6f, 0.7f, false)),
        ("Build", new(CampSounds.Build, 0.6f, 0.75f, false)),
        ("Walk", new(CampSounds.Walk, 0.25f, 0.35f, false)),
        ("Tear", new(GatheringSounds.Tear, 0.5f, 0.6f, false)),
        ("AxeHit", new(GatheringSounds.AxeHit, 0.6f, 0.75f, false)),
        ("TreeDestruction", new(GatheringSounds.TreeDestruction, 0.7f, 0.85f, false)),
        ("PickaxeHit", new(GatheringSounds.PickaxeHit, 0.5f, 0.65f, false)),
        ("RockDestruction", new(GatheringSounds.RockDestruction, 0.7f, 0.85f, false)),
        ("PickUpItem", new(InterfaceSounds.PickUpItem, 0.45f, 0.55f, false)),
        ("Death", new(InterfaceSounds.Death, 0.7f, 0.8f, false)),
        ("CompleteQuestClick", new(InterfaceSounds.CompleteQuestClick, 0.6f, 0.7f, false)),
        ("Arrow", new(CombatSounds.Arrow, 0.55f, 0.7f, false)),
        ("Woosh", new(CombatSounds.Woosh, 0.5f, 0.65f, false)),
        ("DullHit", new(GatheringSounds.DullHit, 0.5f, 0.6f, false)),
        ("BoxBreak", new(GatheringSounds.BoxBreak, 0.65f, 0.8f, false)),
        ("Craft", new(InterfaceSounds.Craft, 0.5f, 0.6f, false)),
        ("GhostHit", new(CombatSounds.GhostHit, 0.55f, 0.7f, false)),
        ("GhostHurt", new(CombatSounds.GhostHurt, 0.5f, 0.65f, false)),
        ("GhostDeath", new(CombatSounds.GhostDeath, 0.6f, 0.75f, false)),
        ("Ambience", new(AmbienceTheme.Build, 0.35f, 0.5f, true)),
        ("AttackStart", new(AttackMusic.AttackStart, 0.6f, 0.7f, false)),
        ("AttackEnemySong", new(AttackMusic.AttackEnemySong, 0.4f, 0.55f, true)),
    ];

    private static readonly Dictionary<string, Recipe> Recipes = Table.ToDictionary(e => e.Name, e => e.Recipe, StringComparer.Ordinal);

    private static readonly Dictionary<string, AudioClip> Built = new(StringComparer.Ordinal);
    private static Func<string, float[]> _samples = Render;

    /// <summary>All sound names, effects first, then music.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(Table.Select(e => e.Name).ToArray());

    /// <summary>The clip for <paramref name="name"/>, synthesized the first time it is played and shared afterwards.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static AudioClip Build(string name)
    {
        Find(name);
        if (!Built.TryGetValue(name, out var clip))
        {
            clip = new AudioClip(name, () => _samples(name), AudioClip.DefaultSampleRate);
            Built.Add(name, clip);
        }
        return clip;
    }

    /// <summary>
    /// Synthesizes one sound. Pure (the table in, a new buffer out), so a host may run it on any thread ahead of
    /// time and hand the results over with <see cref="UseRendered"/>.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static float[] Render(string name)
    {
        var buffer = Find(name).Render();
        if (buffer.SampleRate != AudioClip.DefaultSampleRate)
            throw new InvalidOperationException($"a recipe rendered at {buffer.SampleRate} Hz, not {AudioClip.DefaultSampleRate}");
        return buffer.Samples;
    }

    /// <summary>Clips take their samples from <paramref name="rendered"/> (by sound name) instead of synthesizing them when played.</summary>
    public static void UseRendered(Func<string, float[]> rendered) => _samples = rendered;

    /// <summary>
    /// How loud to play a sound, before the player's own settings: <c>volume</c> scales it when played as an effect;
    /// <c>maxVolume</c> is its level when played as music, where a fade-in stops. Both are 0..1.
    /// </summary>
    public static (float volume, float maxVolume) Levels(string name)
    {
        var recipe = Find(name);
        return (recipe.Volume, recipe.MaxVolume);
    }

    /// <summary>True for the music that is made to repeat seamlessly.</summary>
    public static bool Loops(string name) => Find(name).Loops;

    private static Recipe Find(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe : throw new KeyNotFoundException($"no sound named '{name}'");
}
