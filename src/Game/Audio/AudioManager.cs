using System.Collections;
using Emberwild.Engine.Audio;
using Emberwild.Engine.Core;

namespace Emberwild.Game.Audio;

/// <summary>
/// The one place the game plays sound: a looping music source, an effects source and the named-sound table.
/// Reached only through <see cref="Instance"/>; it outlives scene changes so music carries on.
/// </summary>
public sealed class AudioManager : Behaviour
{
    private const float FadeStepSeconds = 0.2f;
    // The scheduler reads the seconds when the routine yields, so one shared wait serves every fade.
    private static readonly WaitForSeconds FadeStepWait = new(FadeStepSeconds);

    private static AudioManager? instance;
    public AudioSource musicSource = null!;
    public AudioSource sfxSource = null!;
    public Sound[] sounds = Array.Empty<Sound>();
    public bool keepFadingIn;
    public bool keepFadingOut;

    /// <summary>
    /// The registered manager; when none is alive (first use, or a new runtime), the first active manager in
    /// the scene, else a fresh "Spawned AudioManager" with an empty table.
    /// </summary>
    public static AudioManager Instance
    {
        get => SingleInstance.FindOrCreate(ref instance, Spawn);
        private set => instance = value;
    }

    /// <summary>A manager with an empty table: it plays nothing, but callers need not test for one.</summary>
    private static AudioManager Spawn() => new GameObject("Spawned AudioManager").AddComponent<AudioManager>();

    protected override void Awake()
    {
        // Registration happens in Instance only; a manager it already picked (before its own creation ran)
        // is no newcomer and still needs its sources. A second one stays inert, with a debug line only.
        if (SingleInstance.IsDuplicate(instance, this, LogLevel.Debug)) return;
        DontDestroyOnLoad(gameObject);
        musicSource = gameObject.AddComponent<AudioSource>();
        musicSource.channel = AudioChannel.Music;
        sfxSource = gameObject.AddComponent<AudioSource>();
        musicSource.loop = true;
    }

    /// <summary>Cuts any music and starts this sound from its beginning, looping, at its music level.</summary>
    public void PlayMusic(Sound? sound)
    {
        if (sound == null) return;
        musicSource.clip = sound.clip;
        musicSource.volume = sound.maxVolume;
        musicSource.Play();
    }

    /// <summary>Plays the sound once over whatever is playing.</summary>
    public void PlaySFX(Sound? sound)
    {
        if (sound == null) return;
        sfxSource.PlayOneShot(sound.clip, sound.volume);
    }

    /// <summary>The first table entry with exactly this name, or null.</summary>
    public Sound? FindSoundByName(string clipName)
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            var s = sounds[i];
            if (s != null && string.Equals(s.clipName, clipName, StringComparison.Ordinal)) return s;
        }
        return null;
    }

    public void StopAllSounds()
    {
        musicSource.Stop();
        sfxSource.Stop();
    }

    /// <summary>Fades the music out in steps of <paramref name="speed"/>, then fades <paramref name="newSound"/> in.</summary>
    public void PlayMusicFadingInOut(Sound? newSound, float speed)
    {
        if (newSound == null) return;
        StartCoroutine(FadeOut(speed, newSound));
    }

    /// <summary>
    /// Switches the music to <paramref name="sound"/> and raises it by <paramref name="speed"/> every 0.2 s
    /// until it reaches the sound's music level (the last step may pass it) or a fade-out takes over.
    /// </summary>
    public IEnumerator FadeIn(Sound? sound, float speed)
    {
        if (sound == null) yield break;
        keepFadingIn = true;
        keepFadingOut = false;
        musicSource.clip = sound.clip;
        float level = musicSource.volume;
        musicSource.Play();
        while (musicSource.volume < sound.maxVolume && keepFadingIn)
        {
            level += speed;
            musicSource.volume = level;
            yield return FadeStepWait;
        }
    }

    /// <summary>Lowers the music to silence (or until a fade-in takes over), then always fades <paramref name="newSound"/> in.</summary>
    private IEnumerator FadeOut(float speed, Sound newSound)
    {
        keepFadingIn = false;
        keepFadingOut = true;
        float level = musicSource.volume;
        while (musicSource.volume > 0f && keepFadingOut)
        {
            level -= speed;
            musicSource.volume = level;
            yield return FadeStepWait;
        }
        StartCoroutine(FadeIn(newSound, speed));
    }

    /// <summary>The music level of the first table entry holding this clip; 0 when none does.</summary>
    public float FindVolumeOfClipByClipSource(AudioClip? clip)
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            var s = sounds[i];
            if (s != null && ReferenceEquals(s.clip, clip)) return s.maxVolume;
        }
        return 0f;
    }

    /// <summary>Fades one source down over <paramref name="transitionTime"/>, swaps its clip and fades it up to just below <paramref name="volume"/>.</summary>
    private IEnumerator UpdateMusicWithFade(AudioSource activeSource, AudioClip newClip, float transitionTime, float volume)
    {
        if (!activeSource.isPlaying) activeSource.Play();
        float top = FindVolumeOfClipByClipSource(activeSource.clip);
        for (float t = 0f; t < transitionTime; t += Time.deltaTime)
        {
            activeSource.volume = top - t / transitionTime * top;
            yield return null;
        }
        activeSource.Stop();
        activeSource.clip = newClip;
        activeSource.Play();
        for (float t = 0f; t < transitionTime; t += Time.deltaTime)
        {
            activeSource.volume = t / transitionTime * volume;
            yield return null;
        }
    }

    /// <summary>Fades <paramref name="original"/> down while <paramref name="newSource"/> comes up; the caller starts the new source.</summary>
    private IEnumerator UpdateMusicWithCrossFade(AudioSource original, AudioSource newSource, float transitionTime, float volume)
    {
        float top = FindVolumeOfClipByClipSource(original.clip);
        for (float t = 0f; t < transitionTime; t += Time.deltaTime)
        {
            float share = t / transitionTime;
            original.volume = top - share * top;
            newSource.volume = share * volume;
            yield return null;
        }
        original.Stop();
    }
}
