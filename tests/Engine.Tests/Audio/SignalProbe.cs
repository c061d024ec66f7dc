namespace Emberwild.Engine.Tests.Audio;

/// <summary>
/// Small measurements on sample buffers that the audio tests share.
/// </summary>
internal static class SignalProbe
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Sign changes per second, which is twice the frequency for any wave without extra crossings.</summary>
    public static float ZeroCrossingRate(ReadOnlySpan<float> samples, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f))
                crossings++;
        return crossings * (float)sampleRate / samples.Length;
    }

    /// <summary>
    /// Fundamental frequency from the strongest autocorrelation lag between the given bounds, refined between lags
    /// with a parabola so it resolves far finer than one sample of period.
    /// </summary>
    public static float Pitch(ReadOnlySpan<float> samples, int sampleRate, float lowHz, float highHz)
    {
        int minLag = (int)(sampleRate / highHz), maxLag = (int)(sampleRate / lowHz) + 1;
        var scores = new double[maxLag + 2];
        int bestLag = minLag;
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < samples.Length; i++)
                sum += samples[i] * samples[i + lag];
            scores[lag] = sum / (samples.Length - lag);
            if (lag >= minLag && lag <= maxLag && scores[lag] > scores[bestLag])
                bestLag = lag;
        }
        double before = scores[bestLag - 1], at = scores[bestLag], after = scores[bestLag + 1];
        double shift = 0.5 * (before - after) / (before - 2 * at + after);
        return sampleRate / (float)(bestLag + shift);
    }

    /// <summary>The largest jump between neighbouring samples, and the jump from the last sample back to the first.</summary>
    public static (float largestStep, float seam) Steps(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
            largest = Math.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        return (largest, MathF.Abs(samples[0] - samples[^1]));
    }
}
