/*
 * Checks PngWriter's output without using PngReader, so a mistake shared by the two could not
 * cancel out. ReadChunks splits the file after its signature and verifies each checksum; the test
 * then reads the header fields, inflates the image data and compares it with rows built by hand.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>Reads back what the PNG writer produced, chunk by chunk, and checks every byte that matters.</summary>
public class PngWriterTests
{
    [Fact]
    public void Written_png_has_a_valid_structure_and_round_trips_the_pixels()
    {
        Color[] pixels = [Color.Red, new Color(1, 2, 3, 4), Color.Transparent, Color.White, Color.Black, new Color(10, 200, 30, 128)];
        using var stream = new MemoryStream();

        PngWriter.Write(stream, 3, 2, pixels);

        var bytes = stream.ToArray();
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        var chunks = ReadChunks(bytes.AsSpan(8).ToArray());
        // Also pins the image data to a single IDAT chunk, which the inflating below relies on.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));

        var header = chunks[0].Data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]); // 8-bit RGBA, no interlace

        using var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        // Two rows of one filter byte and 3 × 4 channel bytes, 26 in all.
        var expected = new List<byte>();
        for (int y = 0; y < 2; y++)
        {
            expected.Add(0); // filter byte
            for (int x = 0; x < 3; x++)
                expected.AddRange([pixels[y * 3 + x].R, pixels[y * 3 + x].G, pixels[y * 3 + x].B, pixels[y * 3 + x].A]);
        }
        Assert.Equal(expected, raw.ToArray());
    }

    [Fact]
    public void A_pixel_count_that_does_not_match_the_size_is_rejected()
    {
        // A 2 × 2 image needs four pixels and gets three.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(new MemoryStream(), 2, 2, new Color[3]));
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] bytes)
    {
        var chunks = new List<(string, byte[])>();
        // The loop advances by whole chunks in its body; a length that runs past the end makes
        // AsSpan throw, failing the test.
        for (int at = 0; at < bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var typeAndData = bytes.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length));
            Assert.Equal(PngChecksum.Crc32(typeAndData), crc);
            chunks.Add((Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            // Length, type and checksum take 4 bytes each around the data: IHDR with 13 bytes
            // moves on by 25, the empty IEND by 12.
            at += 12 + length;
        }
        return chunks;
    }
}
