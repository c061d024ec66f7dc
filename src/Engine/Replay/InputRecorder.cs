using Emberwild.Engine.Core;

namespace Emberwild.Engine.Replay;

/// <summary>
/// Records a run for replay: before each frame the input the host sampled (and the frame time and window size),
/// after every <see cref="HashEvery"/>th frame a hash of the game state. The host calls the two around each step.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    public const int HashEvery = 60;
    private readonly ReplayWriter _writer;
    private readonly StateHashPart? _gamePart;

    public InputRecorder(Stream stream, ReplayHeader header, StateHashPart? gamePart)
    {
        _writer = new ReplayWriter(stream, header);
        _gamePart = gamePart;
    }

    public long Frames { get; private set; }

    public void BeforeStep(Runtime runtime, float frameSeconds)
    {
        var window = runtime.Rendering.WindowSize;
        _writer.WriteFrame(frameSeconds, window.X, window.Y, runtime.Input.Next);
    }

    public void AfterStep(Runtime runtime)
    {
        if (++Frames % HashEvery == 0) _writer.WriteHash(Frames, GameStateHash.Compute(runtime, _gamePart));
    }

    public void Dispose() => _writer.Dispose();
}
