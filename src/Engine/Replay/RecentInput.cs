using System.Text;
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Replay;

/// <summary>
/// The run's input for a crash report's replay: every frame's record (as in a replay file) in one ring of bytes
/// made at start, so keeping it allocates nothing per frame. It holds the whole run up to ten minutes of frames
/// at 60 a second; past that the oldest frames make room, and the run can no longer be replayed from its seed.
/// </summary>
public sealed class RecentInput
{
    /// <summary>Ten minutes of frames at 60 frames a second.</summary>
    public const int DefaultFrames = 10 * 60 * 60;
    private readonly ReplayHeader _header;
    private readonly byte[] _bytes;
    // Where each kept frame's record starts and how long it is, oldest first from _oldest.
    private readonly int[] _starts;
    private readonly int[] _lengths;
    private readonly byte[] _scratch = new byte[ReplayFormat.MaxFrameBytes];
    private readonly BinaryWriter _encoder;
    private int _oldest, _count, _write;

    public RecentInput(ReplayHeader header, int frames = DefaultFrames)
    {
        ReplayWriter.CheckScene(header);
        _header = header;
        // Room for the frames without touches; touches take more, so fewer such frames fit.
        _bytes = new byte[Math.Max(frames * ReplayFormat.FrameBytes, ReplayFormat.MaxFrameBytes)];
        _starts = new int[frames];
        _lengths = new int[frames];
        _encoder = new BinaryWriter(new MemoryStream(_scratch, writable: true), Encoding.UTF8);
    }

    /// <summary>Frames seen since the start of the run.</summary>
    public long Frames { get; private set; }
    /// <summary>Frames held now: the last <see cref="Kept"/> of <see cref="Frames"/>.</summary>
    public int Kept => _count;
    /// <summary>True while the ring still holds the run from its first frame, so its replay starts from the seed.</summary>
    public bool FromStart => Frames == _count;

    /// <summary>Keeps the input of the frame about to run (called where a recorder's BeforeStep is).</summary>
    public void Add(Runtime runtime, float frameSeconds)
    {
        var window = runtime.Rendering.WindowSize;
        _encoder.Seek(0, SeekOrigin.Begin);
        ReplayWriter.WriteFrame(_encoder, frameSeconds, window.X, window.Y, runtime.Input.Next);
        int length = (int)_encoder.BaseStream.Position;
        if (_write + length > _bytes.Length)
        {
            // The tail past the last record is left unused; the frames still there are the oldest, and go first.
            while (_count > 0 && _starts[_oldest] >= _write) DropOldest();
            _write = 0;
        }
        while (_count > 0 && (_count == _starts.Length || Overlaps(_starts[_oldest], _lengths[_oldest], _write, length))) DropOldest();
        _scratch.AsSpan(0, length).CopyTo(_bytes.AsSpan(_write));
        int slot = (_oldest + _count) % _starts.Length;
        _starts[slot] = _write;
        _lengths[slot] = length;
        _count++;
        _write += length;
        Frames++;
    }

    private static bool Overlaps(int start, int length, int otherStart, int otherLength) =>
        start < otherStart + otherLength && otherStart < start + length;

    private void DropOldest()
    {
        _oldest = (_oldest + 1) % _starts.Length;
        _count--;
    }

    /// <summary>
    /// Writes the kept frames as a replay file: the run's header, then the frames, with no end mark (the run did
    /// not finish). Only a ring that still holds the run from its start replays to the same state.
    /// </summary>
    public void WriteTo(Stream stream)
    {
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        ReplayWriter.WriteHeader(output, _header);
        for (int i = 0; i < _count; i++)
        {
            int slot = (_oldest + i) % _starts.Length;
            output.Write(_bytes, _starts[slot], _lengths[slot]);
        }
    }
}
