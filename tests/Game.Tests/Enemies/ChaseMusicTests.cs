/*
 * Drives the chase list and checks which clip the music source holds as time passes. Most tests
 * use Chaser and Leave, which edit followingEnemies by hand and then call the matching handler, so
 * no ghost has to see the player. The last test uses a real ghost and lets its sight range make
 * the same changes. Timings are simulated seconds run on the fixture's host, counted from the
 * moment a chaser joins or leaves.
 */
using Emberwild.Engine.Core;
using Emberwild.Game.Enemies;
using Emberwild.Game.Names;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>The chase list and the music it drives: jingle, chase song, ambience.</summary>
[Collection("Runtime")]
public sealed class ChaseMusicTests
{
    /// <summary>
    /// The list is changed before the handler is called, so the handler finds the newcomer already
    /// counted. A bare GameObject is enough for this.
    /// </summary>
    private static GameObject Chaser(GhostFixture f, string name = "Ghost")
    {
        var root = new GameObject(name);
        f.Chase.followingEnemies.Add(root);
        f.Chase.HandleAddedEnemy();
        return root;
    }

    private static void Leave(GhostFixture f, GameObject root)
    {
        f.Chase.followingEnemies.Remove(root);
        f.Chase.HandleRemovedEnemy();
    }

    [Fact]
    public void The_first_chaser_brings_the_jingle_then_the_chase_song_and_the_last_one_leaving_the_ambience()
    {
        using var f = GhostFixture.Started();
        var ghost = Chaser(f);
        f.Host.Run(1.5f);
        Assert.Equal(SoundNames.AttackStart, f.MusicClip);

        // Runs the rest of the jingle plus 0.1 s of margin, counted from when the chaser joined.
        f.Host.Run(GhostFixture.JingleSeconds - 1.5f + 0.1f);
        Assert.Equal(SoundNames.AttackEnemySong, f.MusicClip);
        Assert.True(f.Audio.musicSource.isPlaying);
        Assert.True(f.Audio.musicSource.loop);

        Leave(f, ghost);
        // Fading out by 0.01 every 0.2 s from 0.5 takes 10 s, then the ambience fades in from silence.
        f.Host.Run(5f);
        // After 5 s the fade has made 25 steps of 0.01, from 0.5 to about 0.25, so the chase song
        // is still the clip.
        Assert.Equal(SoundNames.AttackEnemySong, f.MusicClip);
        f.Host.Run(6f);
        Assert.Equal(SoundNames.Ambience, f.MusicClip);
    }

    [Fact]
    public void A_second_chaser_during_the_jingle_does_not_restart_it()
    {
        using var f = GhostFixture.Started();
        Chaser(f, "A");
        f.Host.Run(0.5f);
        Chaser(f, "B");
        f.Host.Run(GhostFixture.JingleSeconds);
        Assert.Equal(1, f.Host.PlayedCount(SoundNames.AttackStart));
        Assert.Equal(SoundNames.AttackEnemySong, f.MusicClip);
    }

    [Fact]
    public void The_only_chaser_leaving_during_the_jingle_ends_on_the_ambience_rising_again()
    {
        using var f = GhostFixture.Started();
        var ghost = Chaser(f);
        f.Host.Run(0.5f);
        Leave(f, ghost);
        f.Host.Run(GhostFixture.JingleSeconds + 1f);
        Assert.Equal(0, f.Host.PlayedCount(SoundNames.AttackEnemySong));
        Assert.Equal(SoundNames.Ambience, f.MusicClip);
        // However the overlapping fades fall, the music ends on the ambience, audible.
        f.Host.Run(12f);
        Assert.Equal(SoundNames.Ambience, f.MusicClip);
        Assert.True(f.Audio.musicSource.isPlaying);
        Assert.True(f.Audio.musicSource.volume > 0.2f, $"ambience at {f.Audio.musicSource.volume}");
    }

    [Fact]
    public void A_new_first_chaser_after_the_chase_starts_the_jingle_again()
    {
        using var f = GhostFixture.Started();
        var ghost = Chaser(f);
        f.Host.Run(3f);
        Leave(f, ghost);
        // Only 1 s lies between the two chases; the new first chaser must bring the jingle again
        // after so short a gap.
        f.Host.Run(1f);
        Chaser(f);
        f.Host.Run(2.5f);
        Assert.Equal(2, f.Host.PlayedCount(SoundNames.AttackStart));
    }

    [Fact]
    public void A_ghost_seeing_the_player_joins_the_chase_once_and_leaves_it_when_the_player_goes()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.SnowGhost, 3.5f, 0f);
        f.Host.Run(0.3f);
        Assert.Equal([ghost], f.Chase.followingEnemies);

        // Walk away: the range reports the exit while the ghost is still switched on.
        for (int i = 0; i < 60 && f.Chase.followingEnemies.Count > 0; i++)
        {
            // The offset is a position, not a step: each pass puts the player 0.2 units further
            // left, at most to -11.8. Small moves let the sight range notice the exit before
            // distance switches the ghost off.
            f.MovePlayer(-0.2f * i, 0f);
            f.Host.Step();
        }
        Assert.Empty(f.Chase.followingEnemies);
        Assert.False(ghost.Mind().followingPlayer);
        // Still being active proves that the range ended the chase, not the switching off.
        Assert.True(ghost.activeSelf);
    }
}
