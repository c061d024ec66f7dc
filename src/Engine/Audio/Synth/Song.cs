namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// A note sequencer: tracks of notes timed in beats at a fixed tempo, mixed into one buffer.
/// Rendered as a loop, notes and echoes that ring past the end continue from the start, so the loop has no seam.
/// </summary>
public sealed class Song
{
    private readonly List<Track> _tracks = [];

    public Song(float bpm, float lengthBeats, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (bpm <= 0f || lengthBeats <= 0f)
            throw new ArgumentOutOfRangeException(nameof(bpm), "tempo and length must be positive");
        Bpm = bpm;
        LengthBeats = lengthBeats;
        SampleRate = sampleRate;
    }

    public float Bpm { get; }
    public float LengthBeats { get; }
    public int SampleRate { get; }
    public float SecondsPerBeat => 60f / Bpm;
    public float LengthSeconds => LengthBeats * SecondsPerBeat;
    public IReadOnlyList<Track> Tracks => _tracks;

    public Track AddTrack(Instrument instrument, float gain = 1f)
    {
        var track = new Track(instrument, gain, (uint)_tracks.Count);
        _tracks.Add(track);
        return track;
    }

    /// <summary>
    /// Mixes every track. A loop is exactly the song's length with tails wrapped to the start; otherwise the buffer
    /// runs <paramref name="tailSeconds"/> past the last beat so endings can ring out.
    /// </summary>
    public MixBuffer Render(bool loop, float tailSeconds = 0f, uint seed = 1)
    {
        int length = (int)MathF.Round(LengthSeconds * SampleRate);
        if (!loop)
            length += (int)MathF.Round(tailSeconds * SampleRate);
        var master = new MixBuffer(length, SampleRate, loop, seed);
        MixBuffer? part = null;
        foreach (var track in _tracks)
        {
            if (!track.HasEffects)
            {
                track.RenderInto(master, SecondsPerBeat, seed, track.Gain);
                continue;
            }
            // Parts with their own effects are rendered apart, processed, then mixed; one scratch buffer serves all.
            part ??= new MixBuffer(length, SampleRate, loop, seed);
            part.Clear();
            track.RenderInto(part, SecondsPerBeat, seed, 1f);
            track.ApplyEffects(part);
            master.Mix(part, track.Gain);
        }
        return master;
    }
}
