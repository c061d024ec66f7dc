namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Which band a filter lets through.
/// </summary>
public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    /// <summary>Band around the cutoff, unity gain at its centre; resonance narrows it.</summary>
    BandPass,
}
