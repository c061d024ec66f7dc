using Emberwild.Engine.Core;

namespace Emberwild.Engine.Replay;

/// <summary>
/// Plays a recorded run back in place of live input: before each frame it puts the recorded input, frame time
/// and window size in place; the state checks in the file are compared as they come, and the first frame whose
/// state differs is kept. The host loads the header's scene with the header's seed, then steps while
/// <see cref="BeforeStep"/> says there is a frame.
/// </summary>
public sealed class InputPlayback : IDisposable
{
    private readonly ReplayReader _reader;
    private readonly StateHashPart? _gamePart;
    private bool _over;

    /// <summary>Reads the header; throws <see cref="ReplayFormatException"/> when the file is not a replay.</summary>
    public InputPlayback(Stream stream, StateHashPart? gamePart)
    {
        _reader = new ReplayReader(stream);
        _gamePart = gamePart;
    }

    public ReplayHeader Header => _reader.Header;
    public long FramesPlayed { get; private set; }
    public int Checks { get; private set; }
    /// <summary>The first checked frame after which the state differed from the recording; null while all matched.</summary>
    public long? FirstDivergence { get; private set; }
    /// <summary>The file stops without its end mark: the recording game did not finish (a crash, a kill).</summary>
    public bool CutOff { get; private set; }

    /// <summary>Puts the next recorded frame in place; false when the recording is over.</summary>
    public bool BeforeStep(Runtime runtime, out float frameSeconds)
    {
        frameSeconds = 0f;
        while (!_over)
        {
            switch (_reader.Next(runtime.Input.Next))
            {
                case ReplayRecord.Frame:
                    frameSeconds = _reader.FrameSeconds;
                    runtime.Rendering.SetWindowSize(_reader.WindowSize.X, _reader.WindowSize.Y);
                    return true;
                case ReplayRecord.Hash:
                    Check(runtime);
                    break;
                case ReplayRecord.End:
                    _over = true;
                    break;
                case ReplayRecord.CutOff:
                    _over = true;
                    CutOff = true;
                    break;
            }
        }
        return false;
    }

    public void AfterStep() => FramesPlayed++;

    private void Check(Runtime runtime)
    {
        if (_reader.HashFrame != FramesPlayed)
            throw new ReplayFormatException($"a state check for frame {_reader.HashFrame} stands after frame {FramesPlayed}");
        Checks++;
        if (FirstDivergence == null && GameStateHash.Compute(runtime, _gamePart) != _reader.Hash) FirstDivergence = FramesPlayed;
    }

    /// <summary>One line saying how the replay went.</summary>
    public string Summary() =>
        (FirstDivergence is long frame
            ? $"replay diverged: the state after frame {frame} differs from the recording ({FramesPlayed} frames played, {Checks} checks)"
            : $"replay matched: {FramesPlayed} frames, {Checks} state checks, all equal")
        + (CutOff ? "; the recording stops without its end mark (the recording game did not finish)" : "");

    public void Dispose() => _reader.Dispose();
}
