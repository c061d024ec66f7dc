namespace Emberwild.Engine.Core;

/// <summary>
/// The runtime's seeded random source, counting its draws: with the seed, the count is the source's whole
/// state, which the state hash of a replay takes in. The numbers are those of a plain seeded System.Random.
/// </summary>
public sealed class CountingRandom(int seed) : System.Random(seed)
{
    public int Seed { get; } = seed;

    /// <summary>How many draws were made since the seed.</summary>
    public long Draws { get; private set; }

    public override int Next() { Draws++; return base.Next(); }
    public override int Next(int maxValue) { Draws++; return base.Next(maxValue); }
    public override int Next(int minValue, int maxValue) { Draws++; return base.Next(minValue, maxValue); }
    public override long NextInt64() { Draws++; return base.NextInt64(); }
    public override long NextInt64(long maxValue) { Draws++; return base.NextInt64(maxValue); }
    public override long NextInt64(long minValue, long maxValue) { Draws++; return base.NextInt64(minValue, maxValue); }
    public override double NextDouble() { Draws++; return base.NextDouble(); }
    public override float NextSingle() { Draws++; return base.NextSingle(); }
    public override void NextBytes(byte[] buffer) { Draws++; base.NextBytes(buffer); }
    public override void NextBytes(Span<byte> buffer) { Draws++; base.NextBytes(buffer); }

    /// <summary>
    /// A source in the state this one had after <paramref name="draws"/> draws from <paramref name="seed"/>: every
    /// draw the game makes (whole numbers in a range, reals from 0 to 1) takes one step of the sequence.
    /// </summary>
    public static CountingRandom Resumed(int seed, long draws)
    {
        var random = new CountingRandom(seed);
        for (long i = 0; i < draws; i++) random.Next();
        return random;
    }
}
