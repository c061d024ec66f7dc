using System.Diagnostics;

namespace Emberwild.Desktop;

/// <summary>
/// Times the two halves of each frame (the runtime step and the draw) and counts the bytes the host's own
/// per-frame work allocates (input sampling and drawing), so automated runs can report them on exit.
/// The first frames are left out: they upload textures and compile code.
/// </summary>
internal sealed class FrameStats
{
    private const int WarmUpFrames = 30;
    private long _maxDrawCalls;
    private long _stepTicks, _drawTicks, _maxStep, _maxDraw, _hostBytes;
    private int _stepFrames, _drawFrames, _seenSteps, _seenDraws;
    private long _start;
    private long _bytesAtStart;

    public void BeginHostWork() => _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    public void EndHostWork(bool count) { if (count) _hostBytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart; }

    public void BeginTiming() => _start = Stopwatch.GetTimestamp();

    public void EndStep()
    {
        long t = Stopwatch.GetTimestamp() - _start;
        if (++_seenSteps <= WarmUpFrames) return;
        _stepFrames++;
        _stepTicks += t;
        _maxStep = Math.Max(_maxStep, t);
    }

    public void EndDraw()
    {
        long t = Stopwatch.GetTimestamp() - _start;
        if (++_seenDraws <= WarmUpFrames) return;
        _drawFrames++;
        _drawTicks += t;
        _maxDraw = Math.Max(_maxDraw, t);
    }

    /// <summary>True once the warm-up frames are past (allocation counting starts then).</summary>
    public bool Warm => _seenDraws > WarmUpFrames;

    /// <summary>Counts the GPU draw calls of one drawn frame (after the warm-up).</summary>
    public void CountDrawCalls(long calls)
    {
        if (!Warm) return;
        _maxDrawCalls = Math.Max(_maxDrawCalls, calls);
    }

    /// <summary>The most draw calls any frame after the warm-up took.</summary>
    public long MaxDrawCalls => _maxDrawCalls;

    public string Summary() =>
        $"frame timing over {_drawFrames} frames after {WarmUpFrames} warm-up: " +
        $"step {Ms(_stepTicks, _stepFrames):0.00} ms avg / {Ms(_maxStep, 1):0.00} max, " +
        $"draw {Ms(_drawTicks, _drawFrames):0.00} ms avg / {Ms(_maxDraw, 1):0.00} max (CPU side), " +
        $"at most {_maxDrawCalls} draw calls per frame, host input+draw allocated {_hostBytes} bytes";

    private static double Ms(long ticks, int frames) =>
        frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / frames;
}
