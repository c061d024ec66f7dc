using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;

namespace Emberwild.Game.Enemies;

/// <summary>
/// On the player: the ghosts that are chasing it, in the order they started, and the music that follows the
/// chase — a jingle for the first chaser, the chase song while it lasts, the ambience once the last one is gone.
/// Callers change <see cref="followingEnemies"/> themselves, then call the matching handler.
/// </summary>
public sealed class FollowingEnemies : Behaviour
{
    /// <summary>Volume per fade step of the jingle coming in as a chase starts.</summary>
    public float chaseStartFadeStep;
    /// <summary>Volume per fade step of the ambience coming back once the chase is over.</summary>
    public float chaseEndFadeStep;
    /// <summary>Volume per fade step of the ambience after a jingle that outlasted the chase.</summary>
    public float jingleEndFadeStep;

    public List<GameObject> followingEnemies = new();

    /// <summary>After a chaser was appended: the first one starts the chase music.</summary>
    public void HandleAddedEnemy()
    {
        if (followingEnemies.Count == 1) StartCoroutine(AttackSoundStart());
    }

    /// <summary>After a chaser was removed: with nobody left the ambience fades back in.</summary>
    public void HandleRemovedEnemy()
    {
        if (followingEnemies.Count != 0) return;
        // A load ends every chase of the old scene at once; that must not fade down the next scene's music.
        if (SceneManager.isUnloadingScene) return;
        var audio = AudioManager.Instance;
        audio.PlayMusicFadingInOut(audio.FindSoundByName(SoundNames.Ambience), chaseEndFadeStep);
    }

    /// <summary>The chase song, at once and looping.</summary>
    public void AttackLoop()
    {
        var audio = AudioManager.Instance;
        audio.PlayMusic(audio.FindSoundByName(SoundNames.AttackEnemySong));
    }

    /// <summary>
    /// Brings the music back after a silence (the death stopped it): the chase song while anyone chases, else
    /// the ambience, at once.
    /// </summary>
    public void ResumeMusic()
    {
        var audio = AudioManager.Instance;
        audio.PlayMusic(audio.FindSoundByName(followingEnemies.Count > 0 ? SoundNames.AttackEnemySong : SoundNames.Ambience));
    }

    // The wait counts from the start of the fade-out, so the jingle's length covers the fade as well.
    private IEnumerator AttackSoundStart()
    {
        var audio = AudioManager.Instance;
        var jingle = audio.FindSoundByName(SoundNames.AttackStart);
        audio.PlayMusicFadingInOut(jingle, chaseStartFadeStep);
        yield return new WaitForSeconds(jingle?.clip?.length ?? 0f);
        if (followingEnemies.Count >= 1)
        {
            AttackLoop();
            yield break;
        }
        // Owned by this component, so it ends with the player rather than with the kept-alive manager.
        StartCoroutine(audio.FadeIn(audio.FindSoundByName(SoundNames.Ambience), jingleEndFadeStep));
    }
}
