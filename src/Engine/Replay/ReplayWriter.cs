/*
 * Serialises a run as a header followed by tagged records, in the field order ReplayReader
 * expects. The constructor writes the header, so frames and hashes can follow in the order they
 * happen, and Dispose closes the file with the end tag. Changing the order or width of any field
 * here needs the same change in the reader, and a new version number so that older files are
 * refused.
 */
using System.Text;
using Emberwild.Engine.Input;

namespace Emberwild.Engine.Replay;

/// <summary>Writes a replay file (see <see cref="ReplayFormat"/>): the header at once, then frames and state checks.</summary>
public sealed class ReplayWriter : IDisposable
{
    private readonly BinaryWriter _out;
    private bool _ended;

    public ReplayWriter(Stream stream, ReplayHeader header)
    {
        var scene = Encoding.UTF8.GetBytes(header.Scene);
        // The limit counts UTF-8 bytes, not characters, and is checked before anything is written
        // to the stream.
        if (scene.Length is 0 or > ReplayFormat.MaxSceneName) throw new ArgumentException("scene name must be 1 to 64 bytes", nameof(header));
        _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: false);
        _out.Write(ReplayFormat.Magic);
        _out.Write(ReplayFormat.Version);
        _out.Write(header.Seed);
        _out.Write(Side(header.WindowWidth));
        _out.Write(Side(header.WindowHeight));
        _out.Write((byte)scene.Length);
        _out.Write(scene);
    }

    /// <summary>
    /// Clamping keeps a side within what the reader accepts: a width of 0 is stored as 1. The upper
    /// limit fits a ushort.
    /// </summary>
    private static ushort Side(int pixels) => (ushort)Math.Clamp(pixels, 1, ReplayFormat.MaxWindowSide);

    public void WriteFrame(float seconds, int windowWidth, int windowHeight, InputDeviceState input)
    {
        _out.Write(ReplayFormat.Frame);
        _out.Write(seconds);
        _out.Write(Side(windowWidth));
        _out.Write(Side(windowHeight));
        Span<byte> keys = stackalloc byte[ReplayFormat.KeyBytes];
        // Bits are only ORed in below, so the buffer has to start at zero.
        keys.Clear();
        for (int k = 0; k < input.Keys.Length; k++) if (input.Keys[k]) keys[k >> 3] |= (byte)(1 << (k & 7));
        _out.Write(keys);
        _out.Write(input.MousePosition.X);
        _out.Write(input.MousePosition.Y);
        _out.Write((byte)Bits(input.MouseButtons));
        _out.Write((ushort)Bits(input.GamepadButtons));
        _out.Write(input.LeftStick.X);
        _out.Write(input.LeftStick.Y);
        _out.Write(input.RightStick.X);
        _out.Write(input.RightStick.Y);
        // Touches beyond the sixteenth are dropped, as the reader rejects a larger count.
        int touches = Math.Min(input.Touches.Count, ReplayFormat.MaxTouches);
        _out.Write((byte)touches);
        for (int i = 0; i < touches; i++)
        {
            var t = input.Touches[i];
            _out.Write(t.fingerId);
            _out.Write(t.position.X);
            _out.Write(t.position.Y);
            _out.Write((byte)t.phase);
        }
    }

    /// <summary>
    /// Flag i becomes bit i, so flags 0 and 2 give 5. The callers' casts keep the lowest 8 or 16
    /// bits.
    /// </summary>
    private static int Bits(bool[] flags)
    {
        int bits = 0;
        for (int i = 0; i < flags.Length; i++) if (flags[i]) bits |= 1 << i;
        return bits;
    }

    /// <summary>A state check after <paramref name="frame"/> frames; flushed, so a crash soon after still leaves it in the file.</summary>
    public void WriteHash(long frame, ulong hash)
    {
        // The frame number must equal the count of frames written before it, or playback throws.
        _out.Write(ReplayFormat.Hash);
        _out.Write(frame);
        _out.Write(hash);
        _out.Flush();
    }

    /// <summary>Writes the end mark: a file without one was cut off (the game crashed or was killed).</summary>
    public void Dispose()
    {
        // A second call must not write another end mark or touch the closed stream.
        if (_ended) return;
        _ended = true;
        _out.Write(ReplayFormat.End);
        _out.Flush();
        _out.Dispose();
    }
}
