namespace Emberwild.Engine.Core;

/// <summary>
/// The game's one random source, seeded per runtime so a run is reproducible from its seed and input.
/// </summary>
public static class GameRandom
{
    private const int UnitSteps = 1 << 24;

    private static System.Random Source => Runtime.Current.Random;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A real number uniformly from <paramref name="a"/> to <paramref name="b"/>, both ends possible.</summary>
    public static float Range(float a, float b)
    {
        float u = Source.Next(UnitSteps + 1) / (float)UnitSteps;
        return a + (b - a) * u;
    }

    /// <summary>A real number from 0 to 1, both ends possible.</summary>
    public static float value => Range(0f, 1f);
}
