using Emberwild.Engine.Core;

namespace Emberwild.Engine.Audio;

/// <summary>
/// The runtime's audio: the output, the user's music and effect volumes, and a record of every sound started
/// (tests and the log read it). If the device fails on first use the game goes on silent, saying so once.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private const int RecordCapacity = 4096;
    /// <summary>How each logged play begins, so a host can show these lines without the other debug lines.</summary>
    public const string PlayLogPrefix = "sound ";
    // Full size from the start: growing it would allocate in the frames that start sounds.
    private readonly List<PlayedSound> _played = new(RecordCapacity);
    private IAudioOutput _output;
    private float _clock;

    public AudioSystem(IAudioOutput output) => _output = output;

    public IReadOnlyList<PlayedSound> Played => _played;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool LogPlays { get; set; }
    public bool IsSilent => _output is NullAudioOutput;

    public float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? MusicVolume : EffectsVolume;

    internal int Play(AudioClip clip, float volume, bool loop, AudioChannel channel)
    {
        if (_played.Count >= RecordCapacity) _played.RemoveRange(0, RecordCapacity / 2);
        _played.Add(new PlayedSound(clip.name, volume, loop, _clock));
        if (LogPlays) Log.Debug($"{PlayLogPrefix}{clip.name} volume {volume:0.##}{(loop ? " loop" : "")}");
        float v = Math.Clamp(volume * ChannelVolume(channel), 0f, 1f);
        try { return _output.Play(clip, v, loop); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            FallBackToSilence(e);
            return _output.Play(clip, v, loop);
        }
    }

    internal void SetVolume(int voice, float volume, AudioChannel channel) =>
        Safe(() => _output.SetVolume(voice, Math.Clamp(volume * ChannelVolume(channel), 0f, 1f)));

    internal void Stop(int voice) => Safe(() => _output.Stop(voice));
    internal bool IsPlaying(int voice) => voice != 0 && _output.IsPlaying(voice);

    internal void Advance(float seconds)
    {
        _clock += seconds;
        _output.Advance(seconds);
    }

    private void Safe(Action a)
    {
        try { a(); }
        catch (Exception e) when (e is not OutOfMemoryException) { FallBackToSilence(e); }
    }

    private void FallBackToSilence(Exception e)
    {
        if (_output is NullAudioOutput) throw new InvalidOperationException("silent output failed", e);
        Log.Warning($"No audio device ({e.GetType().Name}); the game runs silent");
        try { _output.Dispose(); } catch (Exception) { /* the device is gone already */ }
        _output = new NullAudioOutput();
    }

    public void Dispose() => _output.Dispose();
}
