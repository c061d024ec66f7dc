namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Recipe for one layer of a sound: a waveform shaped by pitch movement, a filter and an amplitude envelope.
/// Immutable; build variants with <c>with { ... }</c>.
/// </summary>
public sealed record Voice
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>High fraction of a pulse cycle (<see cref="Waveform.Square"/> only).</summary>
    public float Duty { get; init; } = 0.5f;
    public float Gain { get; init; } = 1f;
    public Envelope Envelope { get; init; } = new(0.005f, 0.1f, 0.8f, 0.08f);

    /// <summary>Semitones above the played note; fractions detune.</summary>
    public float Transpose { get; init; }
    /// <summary>When above 0, the layer sounds at this many Hz whatever note is played (drums, noise bursts).</summary>
    public float FixedFrequency { get; init; }
    /// <summary>Seconds after the note starts before this layer begins.</summary>
    public float Offset { get; init; }

    /// <summary>Pitch ratio at the start of the note; glides exponentially to <see cref="PitchTo"/> over <see cref="PitchTime"/>.</summary>
    public float PitchFrom { get; init; } = 1f;
    public float PitchTo { get; init; } = 1f;
    public float PitchTime { get; init; }

    /// <summary>Vibrato depth in semitones (peak), at <see cref="VibratoRate"/> Hz, fading in after <see cref="VibratoDelay"/> seconds.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5f;
    public float VibratoDelay { get; init; }
    /// <summary>Random pitch wander in semitones, changing about <see cref="DriftRate"/> times a second (creaks, wobble).</summary>
    public float Drift { get; init; }
    public float DriftRate { get; init; } = 8f;

    public FilterKind Filter { get; init; }
    /// <summary>Filter cutoff in Hz at note start; glides to <see cref="CutoffEnd"/> over <see cref="CutoffTime"/> when both are set.</summary>
    public float Cutoff { get; init; } = 2000f;
    public float CutoffEnd { get; init; }
    public float CutoffTime { get; init; }
    /// <summary>Filter Q; 0.707 is flat.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>Plucked string: seconds for the string to fall by 60 dB at its fundamental.</summary>
    public float PluckDecay { get; init; } = 1.5f;
    /// <summary>Plucked string: 0 (soft, dull pick) to 1 (bright, hard pick).</summary>
    public float PluckBrightness { get; init; } = 0.5f;

    /// <summary>Seconds this layer sounds for a note gated for <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => Offset + gate + Envelope.Release;
}
