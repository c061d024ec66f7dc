/*
 * Writes a four-sample clip to memory and checks the header fields at their fixed byte offsets,
 * then the samples behind them, all little-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Emberwild.Engine.Audio;

namespace Emberwild.Engine.Tests.Audio;

/// <summary>
/// The WAV file layout other tools rely on.
/// </summary>
public class WavWriterTests
{
    [Fact]
    public void Writes_a_mono_16_bit_pcm_file_with_clamped_samples()
    {
        var clip = new AudioClip("test", [0f, 0.5f, -1f, 2f], 22050);
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        byte[] bytes = stream.ToArray();

        // A 44-byte header, then four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 52 - 8 = 44.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));       // channels
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));   // sample rate
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));      // bits
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));

        short[] samples = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Samples scale by 32767, so 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767; 2
        // is clamped to 1 first, or it would overflow 16 bits.
        Assert.Equal([0, 16384, -32767, 32767], samples);
    }
}
