/*
 * Builds the whole file in one byte array, a 44-byte header followed by the samples, and sends it
 * to the stream in a single write. The path overload creates the file, replacing an existing one,
 * and closes it; the stream overload leaves the caller's stream open.
 */
using System.Buffers.Binary;

namespace Emberwild.Engine.Audio;

/// <summary>
/// Writes a clip as a 16-bit mono PCM WAV file, for listening to synthesized sounds outside the game.
/// </summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes of the file: 1000 samples take 2000 data
        // bytes, so it holds 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping keeps loud samples within the range of the cast to short; 1 becomes 32767
            // and -1 becomes -32767.
            float clamped = Math.Clamp(samples[i], -1f, 1f);
            short value = (short)MathF.Round(clamped * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], value);
        }
        stream.Write(bytes);
    }
}
