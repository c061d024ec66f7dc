namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// The raw tone a voice starts from, before its envelope and filter shape it.
/// </summary>
public enum Waveform
{
    Sine,
    /// <summary>Pulse wave; the voice's duty sets the high fraction of each cycle.</summary>
    Square,
    Triangle,
    Saw,
    /// <summary>White noise; the pitch is ignored.</summary>
    Noise,
    /// <summary>Noise held for one cycle of the pitch: grainy, lo-fi crackle whose grain follows the pitch.</summary>
    SteppedNoise,
    /// <summary>Plucked string (a noise burst circulating in a tuned, damped delay line).</summary>
    Pluck,
}
