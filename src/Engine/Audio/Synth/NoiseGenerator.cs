namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Seeded xorshift noise: the same seed always gives the same stream, so rendered sounds are reproducible.
/// </summary>
public struct NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(uint seed)
    {
        // Scramble so neighbouring seeds (1, 2, 3...) give unrelated streams; xorshift must not start at 0.
        _state = Hash(seed);
        if (_state == 0)
            _state = 0x9E3779B9u;
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextBits()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (NextBits() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();

    /// <summary>Integer avalanche hash; used to derive independent seeds for each note.</summary>
    public static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    /// <summary>Combines two seeds into one, order-sensitive.</summary>
    public static uint Combine(uint a, uint b) => Hash(a * 0x9E3779B1u + b + 0x632BE5ABu);
}
