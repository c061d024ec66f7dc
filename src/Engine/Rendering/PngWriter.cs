using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Minimal PNG encoder (8-bit RGBA, no filtering) so headless runs and art previews can save
/// images without a graphics device. Pixels are written exactly as stored.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Writes a w×h image (rows top to bottom) as a PNG.</summary>
    public static void Write(Stream stream, int width, int height, Color[] pixels)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"image size {width}×{height} must be positive");
        if (pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not fill {width}×{height}", nameof(pixels));

        stream.Write(Signature);

        // Bytes 10 to 12 stay zero, which in PNG means deflate compression, the standard filter
        // method and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // colour type: RGBA
        WriteChunk(stream, "IHDR", header);

        WriteChunk(stream, "IDAT", Compress(width, height, pixels));
        WriteChunk(stream, "IEND", []);
    }

    public static void Write(Stream stream, PixelImage image) =>
        Write(stream, image.Width, image.Height, image.Pixels);

    /// <summary>Saves an image to a file, creating its folder if needed.</summary>
    public static void Save(string path, PixelImage image)
    {
        // The full path is resolved first so that a bare file name still yields a folder.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        Write(file, image);
    }

    private static byte[] Compress(int width, int height, Color[] pixels)
    {
        // Each row takes one filter byte plus four bytes per pixel: a 2×3 image needs 3 * (1 + 8)
        // = 27 bytes.
        var raw = new byte[height * (1 + width * 4)];
        int i = 0;
        for (int y = 0; y < height; y++)
        {
            raw[i++] = 0; // filter: none
            for (int x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                raw[i++] = c.R;
                raw[i++] = c.G;
                raw[i++] = c.B;
                raw[i++] = c.A;
            }
        }
        using var buffer = new MemoryStream();
        // Disposing the zlib stream writes its final data and checksum, so the buffer must be read
        // only after this statement ends.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(raw);
        return buffer.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and CRC in that order. The length counts the data alone, while the
    /// CRC covers type and data. The type must be four ASCII characters, since each is cut to one
    /// byte.
    /// </summary>
    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);

        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
            typeBytes[i] = (byte)type[i];
        stream.Write(typeBytes);
        stream.Write(data);

        // The running value passes through both calls, so type and data are summed as one
        // sequence; the inversion comes only once, at the end.
        uint crc = Update(0xFFFFFFFFu, typeBytes);
        crc = Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }

    /// <summary>The CRC-32 of a chunk's type and data, as stored after it.</summary>
    internal static uint Checksum(ReadOnlySpan<byte> data) => Update(0xFFFFFFFFu, data) ^ 0xFFFFFFFFu;

    /// <summary>Standard CRC-32 (polynomial 0xEDB88320), as PNG chunks need.</summary>
    private static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Precomputes eight bit-steps for each byte value so that Update needs one lookup per byte.
    /// For n = 128, seven shifts leave 1, and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
