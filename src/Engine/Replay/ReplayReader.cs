/*
 * Turns a replay stream back into recorded input, one record at a time. The constructor reads and
 * checks the header at once, so a reader that exists has a valid Header; after that the caller
 * loops on Next with an input state it owns. The returned value says what was filled: the caller's
 * input with FrameSeconds and WindowSize for a frame, or HashFrame and Hash for a state check.
 * These are overwritten by later records, so use them before the next call.
 */
using System.Text;
using Emberwild.Engine.Input;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Replay;

/// <summary>
/// Reads a replay file record by record. A file that is not a replay, or holds values no recording makes,
/// throws <see cref="ReplayFormatException"/> saying where; a file that simply stops (the recording game
/// crashed) reads as <see cref="ReplayRecord.CutOff"/> after its last whole record.
/// </summary>
public sealed class ReplayReader : IDisposable
{
    private readonly BinaryReader _in;
    /// <summary>
    /// Whole frames read so far; error messages count from it, so a bad value met after 2 good
    /// frames is reported in frame 3.
    /// </summary>
    private long _frames;

    public ReplayReader(Stream stream)
    {
        _in = new BinaryReader(stream, Encoding.UTF8, leaveOpen: false);
        Header = ReadHeader();
    }

    public ReplayHeader Header { get; }
    public float FrameSeconds { get; private set; }
    public Point WindowSize { get; private set; }
    public long HashFrame { get; private set; }
    public ulong Hash { get; private set; }

    private ReplayHeader ReadHeader()
    {
        // Running out of bytes here is an error, unlike in Next: without a full header there is
        // nothing to replay.
        try
        {
            Span<byte> magic = stackalloc byte[ReplayFormat.Magic.Length];
            _in.BaseStream.ReadExactly(magic);
            if (!magic.SequenceEqual(ReplayFormat.Magic)) throw new ReplayFormatException("not a replay file (its first bytes are not EWREPLAY)");
            ushort version = _in.ReadUInt16();
            if (version != ReplayFormat.Version) throw new ReplayFormatException($"replay version {version}; this game reads version {ReplayFormat.Version}");
            int seed = _in.ReadInt32();
            int w = Side(_in.ReadUInt16(), "window width"), h = Side(_in.ReadUInt16(), "window height");
            int length = _in.ReadByte();
            if (length is 0 or > ReplayFormat.MaxSceneName) throw new ReplayFormatException($"scene name of {length} bytes");
            var name = _in.ReadBytes(length);
            // ReadBytes returns a shorter array at the end of the stream instead of throwing, so
            // the cut must be raised by hand.
            if (name.Length < length) throw new EndOfStreamException();
            return new ReplayHeader(seed, w, h, Encoding.UTF8.GetString(name));
        }
        catch (EndOfStreamException) { throw new ReplayFormatException("the file ends inside its header"); }
    }

    private static int Side(int value, string what) =>
        value is >= 1 and <= ReplayFormat.MaxWindowSide ? value : throw new ReplayFormatException($"{what} of {value}");

    /// <summary>Reads the next record; a frame goes into <paramref name="input"/>, a state check into <see cref="Hash"/>.</summary>
    public ReplayRecord Next(InputDeviceState input)
    {
        int tag = _in.BaseStream.ReadByte();
        // The stream ended between two records with no end mark; an end inside a record arrives as
        // the exception caught below.
        if (tag < 0) return ReplayRecord.CutOff;
        try
        {
            switch (tag)
            {
                case ReplayFormat.Frame: ReadFrame(input); _frames++; return ReplayRecord.Frame;
                case ReplayFormat.Hash: HashFrame = _in.ReadInt64(); Hash = _in.ReadUInt64(); return ReplayRecord.Hash;
                case ReplayFormat.End: return ReplayRecord.End;
                default: throw new ReplayFormatException($"unknown record '{(char)tag}' after frame {_frames}");
            }
        }
        catch (EndOfStreamException) { return ReplayRecord.CutOff; }
    }

    private void ReadFrame(InputDeviceState input)
    {
        float seconds = _in.ReadSingle();
        // Written as a negated range so that NaN, which fails both comparisons, is refused too.
        if (!(seconds >= 0f && seconds <= ReplayFormat.MaxFrameSeconds)) throw Bad($"a frame time of {seconds} s");
        int w = _in.ReadUInt16(), h = _in.ReadUInt16();
        if (w is < 1 or > ReplayFormat.MaxWindowSide || h is < 1 or > ReplayFormat.MaxWindowSide) throw Bad($"a window of {w}×{h}");
        Span<byte> keys = stackalloc byte[ReplayFormat.KeyBytes];
        _in.BaseStream.ReadExactly(keys);
        var mouse = ReadPoint();
        int mouseButtons = _in.ReadByte();
        int padButtons = _in.ReadUInt16();
        var left = ReadPoint();
        var right = ReadPoint();
        int touches = _in.ReadByte();
        if (touches > ReplayFormat.MaxTouches) throw Bad($"{touches} touches");

        // Nothing is stored until the fixed part has passed its checks. The touches below are read
        // straight into the input, so it holds a complete frame only when Next returns Frame.
        FrameSeconds = seconds;
        WindowSize = new Point(w, h);
        // Key k is bit k & 7 of byte k >> 3: key 65 is bit 1 of byte 8. The 32 bytes cover indices
        // 0 to 255, so Keys must not be longer than 256.
        for (int k = 0; k < input.Keys.Length; k++) input.Keys[k] = (keys[k >> 3] & (1 << (k & 7))) != 0;
        input.MousePosition = mouse;
        for (int i = 0; i < input.MouseButtons.Length; i++) input.MouseButtons[i] = (mouseButtons & (1 << i)) != 0;
        for (int i = 0; i < input.GamepadButtons.Length; i++) input.GamepadButtons[i] = (padButtons & (1 << i)) != 0;
        input.LeftStick = left;
        input.RightStick = right;
        input.Touches.Clear();
        for (int i = 0; i < touches; i++)
        {
            int id = _in.ReadInt32();
            var at = ReadPoint();
            int phase = _in.ReadByte();
            // The byte cannot be negative, so an upper bound is enough as long as Canceled stays
            // the highest phase.
            if (phase > (int)TouchPhase.Canceled) throw Bad($"touch phase {phase}");
            input.Touches.Add(new Touch { fingerId = id, position = at, phase = (TouchPhase)phase });
        }
    }

    private Vector2 ReadPoint()
    {
        float x = _in.ReadSingle(), y = _in.ReadSingle();
        if (!float.IsFinite(x) || !float.IsFinite(y)) throw Bad("a position that is not a number");
        return new Vector2(x, y);
    }

    private ReplayFormatException Bad(string what) => new($"frame {_frames + 1} holds {what}");

    public void Dispose() => _in.Dispose();
}
