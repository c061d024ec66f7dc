/*
 * Turns PNG bytes into a PixelImage in stages. Load reads a file and hands its bytes to Read,
 * which walks the chunks in order, checks each one, and gathers the header, the palette and the
 * joined compressed data. Only after the end chunk does Inflate unpack that data into filtered
 * rows, and Decode then restores each row through Unfilter and maps its bytes to colours. The
 * header comes first because its size and channel count fix the length of a row in both later
 * steps. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Reads the PNGs a pixel editor saves for the sprite sheets: 8 bits per channel, grey, grey with alpha,
/// RGB, RGBA or a palette (with its transparency chunk), not interlaced, every filter. Chunk checksums are
/// checked, so a damaged sheet faults here rather than drawing wrong.
/// </summary>
public static class PngReader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Bounds the side so a damaged header cannot ask for gigabytes.</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// File and access errors become PngFormatException, so a caller can handle an unreadable file
    /// and a malformed one alike. Only the file name, not the folder, goes into the message.
    /// </summary>
    public static PixelImage Load(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PngFormatException($"{Path.GetFileName(path)}: cannot be read: {e.Message}");
        }
        return Read(bytes, Path.GetFileName(path));
    }

    /// <summary>Decodes a whole PNG file; <paramref name="name"/> starts every fault's message.</summary>
    public static PixelImage Read(ReadOnlySpan<byte> png, string name)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw Fault(name, "is not a PNG file (no PNG signature)");

        var header = default(Header);
        bool seenHeader = false, seenEnd = false;
        Color[]? palette = null;
        using var data = new MemoryStream();
        int at = Signature.Length;
        // Stops at the end chunk, so bytes after it are ignored; running out of input before it is
        // a fault.
        while (!seenEnd)
        {
            if (at + 8 > png.Length) throw Fault(name, "is cut short (no end chunk)");
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            var type = png.Slice(at + 4, 4);
            string typeName = System.Text.Encoding.ASCII.GetString(type);
            // A chunk is its body plus 12 bytes: length, type and checksum, 4 each, so a 13-byte
            // body takes 25. The sum is done in long because a damaged length near int.MaxValue
            // would wrap in int and pass the test.
            if (length < 0 || at + 12L + length > png.Length) throw Fault(name, $"is cut short (chunk {typeName} runs past the end)");
            var body = png.Slice(at + 8, length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]);
            // The stored checksum covers the type and the body but not the length field, hence the
            // slice of 4 + length bytes.
            if (PngWriter.Checksum(png.Slice(at + 4, 4 + length)) != stored) throw Fault(name, $"is damaged (chunk {typeName} fails its checksum)");
            at += 12 + length;

            if (!seenHeader && typeName != "IHDR") throw Fault(name, "does not start with a header chunk");
            switch (typeName)
            {
                case "IHDR":
                    header = ReadHeader(body, name);
                    seenHeader = true;
                    break;
                case "PLTE":
                    palette = ReadPalette(body, name);
                    break;
                case "tRNS":
                    // Transparency is applied only to palette images; for other colour types the
                    // chunk is passed over. It holds one alpha per entry and may be shorter than
                    // the palette, in which case the remaining entries keep the 255 that
                    // ReadPalette gave them.
                    if (header.ColourType == 3)
                    {
                        if (palette == null || body.Length > palette.Length) throw Fault(name, "has a transparency chunk that does not fit its palette");
                        for (int i = 0; i < body.Length; i++) palette[i] = new Color(palette[i].R, palette[i].G, palette[i].B, body[i]);
                    }
                    break;
                case "IDAT":
                    // One compressed stream may be split over several of these chunks, so the
                    // bodies are joined before anything is unpacked.
                    data.Write(body);
                    break;
                case "IEND":
                    seenEnd = true;
                    break;
                default:
                    // Bit 5 of the first letter marks a chunk a reader may skip; any other is needed to draw.
                    if ((type[0] & 0x20) == 0) throw Fault(name, $"has a chunk this reader does not know ({typeName})");
                    break;
            }
        }
        if (header.ColourType == 3 && palette == null) throw Fault(name, "uses a palette but has none");
        var raw = Inflate(data.ToArray(), header, name);
        return Decode(raw, header, palette, name);
    }

    private readonly record struct Header(int Width, int Height, int ColourType)
    {
        /// <summary>
        /// Bytes per pixel, since ReadHeader accepts only 8-bit depth. A palette pixel is a single
        /// index byte, and the last case can only be type 6 (RGBA).
        /// </summary>
        public int Channels => ColourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body, string name)
    {
        if (body.Length != 13) throw Fault(name, "has a header chunk of the wrong size");
        int width = BinaryPrimitives.ReadInt32BigEndian(body), height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        // A size with its top bit set reads as negative and fails here too. The upper limit also
        // keeps later int arithmetic in range: the largest RGBA image unpacks to 16384 × 65537 =
        // 1,073,758,208 bytes.
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide) throw Fault(name, $"has an image size {width}×{height} out of range (1 to {MaxSide})");
        int depth = body[8], colour = body[9];
        if (colour is not (0 or 2 or 3 or 4 or 6)) throw Fault(name, $"has an unknown colour type {colour}");
        if (depth != 8) throw Fault(name, $"has {depth} bits per channel; save it with 8");
        if (body[10] != 0 || body[11] != 0) throw Fault(name, "uses an unknown compression or filter method");
        if (body[12] != 0) throw Fault(name, "is interlaced; save it without interlacing");
        return new Header(width, height, colour);
    }

    private static Color[] ReadPalette(ReadOnlySpan<byte> body, string name)
    {
        if (body.Length % 3 != 0 || body.Length == 0 || body.Length > 256 * 3) throw Fault(name, "has a palette of the wrong size");
        var palette = new Color[body.Length / 3];
        for (int i = 0; i < palette.Length; i++) palette[i] = new Color(body[i * 3], body[i * 3 + 1], body[i * 3 + 2], (byte)255);
        return palette;
    }

    private static byte[] Inflate(byte[] compressed, Header header, string name)
    {
        int stride = header.Width * header.Channels;
        // Each row is preceded by one filter byte, so a 2×2 RGBA image needs 2 × (8 + 1) = 18
        // bytes.
        var raw = new byte[(long)header.Height * (stride + 1)];
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            int read = 0;
            // A single Read may return fewer bytes than asked, so this repeats until the buffer is
            // full or the stream ends.
            while (read < raw.Length)
            {
                int n = zlib.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read < raw.Length) throw Fault(name, $"holds too few pixels ({read} of {raw.Length} bytes)");
        }
        catch (InvalidDataException e)
        {
            throw Fault(name, $"has damaged image data ({e.Message})");
        }
        return raw;
    }

    private static PixelImage Decode(byte[] raw, Header header, Color[]? palette, string name)
    {
        int channels = header.Channels, stride = header.Width * channels;
        var pixels = new Color[header.Width * header.Height];
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, and Unfilter overwrites all of the reused one.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < header.Height; y++)
        {
            int start = y * (stride + 1);
            Unfilter(raw[start], raw.AsSpan(start + 1, stride), previous, row, channels, name, y);
            for (int x = 0; x < header.Width; x++)
            {
                int i = x * channels;
                pixels[y * header.Width + x] = header.ColourType switch
                {
                    0 => new Color(row[i], row[i], row[i], (byte)255),
                    2 => new Color(row[i], row[i + 1], row[i + 2], (byte)255),
                    3 => row[i] < palette!.Length ? palette[row[i]] : throw Fault(name, $"row {y} uses palette entry {row[i]} of {palette.Length}"),
                    4 => new Color(row[i], row[i], row[i], row[i + 1]),
                    _ => new Color(row[i], row[i + 1], row[i + 2], row[i + 3]),
                };
            }
            (previous, row) = (row, previous);
        }
        return new PixelImage(header.Width, header.Height, pixels);
    }

    /// <summary>Undoes one row's filter into <paramref name="row"/>, given the row above (zeros for the first).</summary>
    private static void Unfilter(byte filter, ReadOnlySpan<byte> line, byte[] above, byte[] row, int bpp, string name, int y)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // Steps back bpp bytes to reach the same channel of the pixel to the left. That value
            // must already be restored, so the loop has to run left to right.
            int left = i >= bpp ? row[i - bpp] : 0, up = above[i], upLeft = i >= bpp ? above[i - bpp] : 0;
            int predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, upLeft),
                _ => throw Fault(name, $"row {y} has an unknown filter {filter}"),
            };
            // The cast keeps the low eight bits, as filtering works modulo 256: 200 + 100 gives
            // 44.
            row[i] = (byte)(line[i] + predicted);
        }
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c. For a = 10, b = 20, c = 15 the estimate
    /// is 15, so c wins. Ties go to left, then up; changing that order would corrupt pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so each caller writes throw itself and the
    /// compiler knows the path ends there.
    /// </summary>
    private static PngFormatException Fault(string name, string problem) => new($"{name}: {problem}");
}
