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
        CheckScene(header);
        _out = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: false);
        WriteHeader(_out, header);
    }

    internal static void CheckScene(ReplayHeader header)
    {
        int bytes = Encoding.UTF8.GetByteCount(header.Scene);
        if (bytes is 0 or > ReplayFormat.MaxSceneName) throw new ArgumentException("scene name must be 1 to 64 bytes", nameof(header));
    }

    internal static void WriteHeader(BinaryWriter output, ReplayHeader header)
    {
        var scene = Encoding.UTF8.GetBytes(header.Scene);
        output.Write(ReplayFormat.Magic);
        output.Write(ReplayFormat.Version);
        output.Write(header.Seed);
        output.Write(Side(header.WindowWidth));
        output.Write(Side(header.WindowHeight));
        output.Write((byte)scene.Length);
        output.Write(scene);
    }

    /// <summary>
    /// Clamping keeps a side within what the reader accepts: a width of 0 is stored as 1. The upper
    /// limit fits a ushort.
    /// </summary>
    private static ushort Side(int pixels) => (ushort)Math.Clamp(pixels, 1, ReplayFormat.MaxWindowSide);

    public void WriteFrame(float seconds, int windowWidth, int windowHeight, InputDeviceState input) =>
        WriteFrame(_out, seconds, windowWidth, windowHeight, input);

    /// <summary>One frame record, tag and all; the crash recorder's ring keeps frames in this form too.</summary>
    internal static void WriteFrame(BinaryWriter output, float seconds, int windowWidth, int windowHeight, InputDeviceState input)
    {
        output.Write(ReplayFormat.Frame);
        output.Write(seconds);
        output.Write(Side(windowWidth));
        output.Write(Side(windowHeight));
        Span<byte> keys = stackalloc byte[ReplayFormat.KeyBytes];
        keys.Clear();
        for (int k = 0; k < input.Keys.Length; k++) if (input.Keys[k]) keys[k >> 3] |= (byte)(1 << (k & 7));
        output.Write(keys);
        output.Write(input.MousePosition.X);
        output.Write(input.MousePosition.Y);
        output.Write((byte)Bits(input.MouseButtons));
        output.Write((ushort)Bits(input.GamepadButtons));
        output.Write(input.LeftStick.X);
        output.Write(input.LeftStick.Y);
        output.Write(input.RightStick.X);
        output.Write(input.RightStick.Y);
        int touches = Math.Min(input.Touches.Count, ReplayFormat.MaxTouches);
        output.Write((byte)touches);
        for (int i = 0; i < touches; i++)
        {
            var t = input.Touches[i];
            output.Write(t.fingerId);
            output.Write(t.position.X);
            output.Write(t.position.Y);
            output.Write((byte)t.phase);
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
