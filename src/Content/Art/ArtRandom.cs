namespace Emberwild.Content.Art;

/// <summary>
/// Small seeded random source for painting code, so generated art is the same on every run and
/// machine (System.Random's sequence is not promised to stay the same across versions).
/// </summary>
internal sealed class ArtRandom
{
    private uint state;

    public ArtRandom(uint seed) => state = seed * 2654435761u + 0x9E3779B9u | 1u;

    /// <summary>A value in [0, max).</summary>
    public int Next(int max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)max);
    }

    /// <summary>True with the given chance in [0, 1].</summary>
    public bool Chance(double chance) => Next(10000) < chance * 10000;
}
