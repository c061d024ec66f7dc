/*
 * Checks the clips that SoundRecipes builds, and the names, loop flags and volumes it gives out.
 * Names is compared with a list written out here, and the same Names then feeds the seam and level
 * theories, so a new recipe is picked up there unasked. Lengths is filled in by hand instead, so a
 * new sound needs its own row there as well as an entry in the expected names.
 */
using Emberwild.Content.Sounds;
using Emberwild.Engine.Audio;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// Every game sound: present, audible, within level and length bounds, click-free, and built once.
/// </summary>
[Collection("Runtime")]
public class SoundRecipesTests
{
    private static readonly string[] Effects =
    [
        "Click", "EnemyAttack", "CollectMoney", "OpenChest", "Eat", "Build", "Walk", "Tear", "AxeHit",
        "TreeDestruction", "PickaxeHit", "RockDestruction", "PickUpItem", "Death", "CompleteQuestClick", "Arrow", "Woosh",
        "DullHit", "BoxBreak", "Craft", "GhostHit", "GhostHurt", "GhostDeath",
    ];

    /// <summary>Name, shortest and longest acceptable length in seconds.</summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "Click", 0.01f, 0.1f },
        { "Walk", 0.05f, 0.249f },
        { "PickUpItem", 0.05f, 0.3f },
        { "EnemyAttack", 0.2f, 0.6f },
        { "CollectMoney", 0.15f, 0.6f },
        { "OpenChest", 0.2f, 0.6f },
        { "Eat", 0.2f, 0.6f },
        { "Build", 0.1f, 0.6f },
        { "Tear", 0.1f, 0.6f },
        { "AxeHit", 0.1f, 0.6f },
        { "PickaxeHit", 0.1f, 0.6f },
        { "RockDestruction", 0.2f, 0.6f },
        { "CompleteQuestClick", 0.3f, 0.6f },
        { "Arrow", 0.2f, 0.6f },
        { "Woosh", 0.1f, 0.6f },
        { "DullHit", 0.1f, 0.4f },
        { "BoxBreak", 0.2f, 0.6f },
        { "Craft", 0.2f, 0.6f },
        { "GhostHit", 0.1f, 0.4f },
        { "GhostHurt", 0.2f, 0.6f },
        { "GhostDeath", 0.5f, 1.2f },
        { "TreeDestruction", 1f, 2.5f },
        { "Death", 1f, 2.5f },
        { "AttackStart", 2f, 4f },
        { "AttackEnemySong", 16f, 30f },
        { "Ambience", 30f, 90f },
    };

    public static TheoryData<string> AllNames => [.. SoundRecipes.Names];

    [Fact]
    public void Every_sound_the_game_plays_has_a_recipe_and_nothing_else_does()
    {
        // The three music clips are added here because Effects holds just the short sounds. Both
        // sides are sorted, so order is free, but a missing, extra or repeated name fails.
        string[] expected = [.. Effects, "Ambience", "AttackStart", "AttackEnemySong"];
        Assert.Equal(expected.Order(), SoundRecipes.Names.Order());
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_is_audible_unclipped_and_as_long_as_its_purpose(string name, float shortest, float longest)
    {
        AudioClip clip = SoundRecipes.Build(name);

        Assert.Equal(name, clip.name);
        Assert.InRange(clip.length, shortest, longest);
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.99f);
        // The peak alone would let a lone spike through: one sample of 0.5 among 10,000 silent
        // ones gives an rms of 0.005 and fails here.
        double rms = Math.Sqrt(clip.Samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Each_clip_starts_and_ends_without_a_click(string name)
    {
        AudioClip clip = SoundRecipes.Build(name);
        float[] s = clip.Samples;
        if (SoundRecipes.Loops(name))
        {
            // A loop's "end" is its start: the jump across the seam must look like any other step in the music.
            float[] steps = new float[s.Length - 1];
            for (int i = 1; i < s.Length; i++)
                steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
            Array.Sort(steps);
            // The limit is the 99.9th percentile, not the largest step, so a few sharp attacks
            // cannot excuse a click. Of 10,000 sorted steps, index 9990 is taken and only nine lie
            // above it.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.999)], $"{name} jumps at its loop point");
        }
        else
        {
            Assert.True(MathF.Abs(s[0]) < 0.05f, $"{name} starts with a jump");
            // The end is held fifty times tighter than the start, since silence follows the last
            // sample at once.
            Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{name} is cut off at the end");
        }
    }

    [Fact]
    public void Only_the_long_music_loops()
    {
        // The sequences are compared in order, so Names must list Ambience before AttackEnemySong.
        Assert.Equal(["Ambience", "AttackEnemySong"], SoundRecipes.Names.Where(SoundRecipes.Loops));
    }

    [Fact]
    public void Clips_are_built_once_and_shared()
    {
        Assert.Same(SoundRecipes.Build("Click"), SoundRecipes.Build("Click"));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Levels_are_playback_volumes_with_a_ceiling_at_or_above_them(string name)
    {
        var (volume, maxVolume) = SoundRecipes.Levels(name);
        Assert.InRange(volume, 0.05f, 1f);
        // The volume just read is the lower bound: a volume of 0.4 needs a ceiling from 0.4 to 1.
        Assert.InRange(maxVolume, volume, 1f);
    }

    [Fact]
    public void Unknown_names_are_reported_not_silently_played()
    {
        Assert.Throws<KeyNotFoundException>(() => SoundRecipes.Build("Explosion"));
        Assert.Throws<KeyNotFoundException>(() => SoundRecipes.Levels("Explosion"));
    }
}
