namespace Emberwild.Engine.Replay;

/// <summary>
/// The replay file, little-endian binary: the magic "EWREPLAY", a version (2 bytes), the seed, the window
/// size (2 × 2 bytes) and the scene name (1 length byte, UTF-8); then records, each starting with a tag byte:
/// a frame ('F': frame seconds, window size, keys as a 256-bit set, mouse position and buttons, gamepad
/// buttons and sticks, touches), a state check ('H': frame number, state hash) or the end ('E').
/// </summary>
internal static class ReplayFormat
{
    public static ReadOnlySpan<byte> Magic => "EWREPLAY"u8;
    public const ushort Version = 1;
    public const byte Frame = (byte)'F', Hash = (byte)'H', End = (byte)'E';
    public const int MaxSceneName = 64;
    public const int MaxTouches = 16;
    public const int MaxWindowSide = 16384;
    public const float MaxFrameSeconds = 1f;
    public const int KeyBytes = 32;
    /// <summary>A frame record without touches (tag, time, window, keys, mouse, buttons, sticks, touch count)...</summary>
    public const int FrameBytes = 1 + 4 + 2 + 2 + KeyBytes + 8 + 1 + 2 + 16 + 1;
    /// <summary>... and each touch it holds (finger, position, phase).</summary>
    public const int TouchBytes = 4 + 8 + 1;
    public const int MaxFrameBytes = FrameBytes + MaxTouches * TouchBytes;
}
