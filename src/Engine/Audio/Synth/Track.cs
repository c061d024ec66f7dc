namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// One instrument's part in a <see cref="Song"/>: its notes, level and any effects applied to the part alone.
/// </summary>
public sealed class Track
{
    private readonly List<NoteEvent> _notes = [];
    private readonly List<Action<MixBuffer>> _effects = [];

    internal Track(Instrument instrument, float gain, uint index)
    {
        Instrument = instrument;
        Gain = gain;
        Index = index;
    }

    public Instrument Instrument { get; }
    public float Gain { get; set; }
    /// <summary>Fraction of each note's written length that its gate is held; below 1 detaches notes.</summary>
    public float Legato { get; set; } = 1f;
    public IReadOnlyList<NoteEvent> Notes => _notes;
    internal uint Index { get; }
    internal bool HasEffects => _effects.Count > 0;

    public Track Note(float beat, float beats, int midi, float velocity = 1f)
    {
        _notes.Add(new NoteEvent(beat, beats, midi, velocity));
        return this;
    }

    public Track Note(float beat, float beats, string name, float velocity = 1f) =>
        Note(beat, beats, Synth.Note.Midi(name), velocity);

    /// <summary>Adds a step pattern (see <see cref="NotePattern"/>) from <paramref name="startBeat"/>, one step per <paramref name="stepBeats"/>.</summary>
    public Track Pattern(float startBeat, float stepBeats, string pattern, float velocity = 1f)
    {
        _notes.AddRange(NotePattern.Parse(pattern, startBeat, stepBeats, velocity));
        return this;
    }

    /// <summary>Runs <paramref name="effect"/> on this part before it joins the mix (echo, filtering...).</summary>
    public Track Effect(Action<MixBuffer> effect)
    {
        _effects.Add(effect);
        return this;
    }

    internal void RenderInto(MixBuffer target, float secondsPerBeat, uint songSeed, float gain)
    {
        for (int i = 0; i < _notes.Count; i++)
        {
            var note = _notes[i];
            int start = (int)MathF.Round(note.Beat * secondsPerBeat * target.SampleRate);
            float gate = note.Beats * secondsPerBeat * Legato;
            uint seed = NoiseGenerator.Combine(NoiseGenerator.Combine(songSeed, Index), (uint)i);
            target.PlayAt(Instrument, Synth.Note.Frequency(note.Midi), start, gate, note.Velocity * gain, seed);
        }
    }

    internal void ApplyEffects(MixBuffer part)
    {
        foreach (var effect in _effects)
            effect(part);
    }
}
