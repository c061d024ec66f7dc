/*
 * Feeds PngReader good and damaged files and compares the pixels or the fault. Some files come
 * from PngWriter; the rest are built by hand, where Channels flattens colours to bytes, Filter
 * encodes the rows and Png wraps them in chunks through Chunk. Building by hand allows a chosen
 * row filter, colour type or header value. The sizes and strides passed along must agree with
 * Pixels, which is 4 wide and 3 high.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Rendering;

/// <summary>Decodes what the writer and what pixel editors save, and faults with the file's name on a bad file.</summary>
public class PngReaderTests
{
    /// <summary>
    /// Row by row, all twelve different. The yellow with alpha 0 must keep its colour, so a reader
    /// that premultiplied or cleared invisible pixels would fail.
    /// </summary>
    private static readonly Color[] Pixels =
    [
        Color.Red, new Color(1, 2, 3, 4), Color.Transparent, new Color(250, 5, 130, 255),
        Color.White, Color.Black, new Color(10, 200, 30, 128), new Color(255, 255, 0, 0),
        new Color(9, 99, 199, 255), new Color(77, 0, 77, 77), new Color(128, 128, 128, 255), new Color(3, 250, 251, 254),
    ];

    [Fact]
    public void What_the_writer_saves_reads_back_pixel_for_pixel()
    {
        using var stream = new MemoryStream();
        PngWriter.Write(stream, 4, 3, Pixels);

        var image = PngReader.Read(stream.ToArray(), "sheet.png");

        Assert.Equal((4, 3), (image.Width, image.Height));
        Assert.Equal(Pixels, image.Pixels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_filter_is_undone(byte filter)
    {
        var raw = Channels(Pixels, 4, rgba: true);
        var image = PngReader.Read(Png(4, 3, 6, Filter(raw, 4 * 4, 4, filter)), "f.png");
        Assert.Equal(Pixels, image.Pixels);
    }

    [Fact]
    public void Rgb_and_palette_images_read_as_opaque_or_with_their_palette_alpha()
    {
        // Colour type 2 stores no alpha, so the expected pixels are made opaque first. Three bytes
        // a pixel give a stride of 12.
        var opaque = Pixels.Select(c => new Color(c.R, c.G, c.B, (byte)255)).ToArray();
        var rgb = PngReader.Read(Png(4, 3, 2, Filter(Channels(opaque, 4, rgba: false), 4 * 3, 3, 4)), "rgb.png");
        Assert.Equal(opaque, rgb.Pixels);

        // Each pixel becomes its position in the list of distinct colours, one byte each, hence
        // stride 4 and one byte per pixel. PLTE and tRNS follow the same order, so an index finds
        // both its colour and its alpha.
        var entries = Pixels.Distinct().ToArray();
        var indices = Pixels.Select(c => (byte)Array.IndexOf(entries, c)).ToArray();
        var palette = entries.SelectMany(c => new[] { c.R, c.G, c.B }).ToArray();
        var alpha = entries.Select(c => c.A).ToArray();
        var indexed = PngReader.Read(Png(4, 3, 3, Filter(indices, 4, 1, 1), extra: [("PLTE", palette), ("tRNS", alpha)]), "pal.png");
        Assert.Equal(Pixels, indexed.Pixels);
    }

    [Theory]
    [InlineData("cut", "is cut short")]
    [InlineData("checksum", "fails its checksum")]
    [InlineData("signature", "is not a PNG file")]
    [InlineData("data", "damaged image data")]
    [InlineData("short-data", "too few pixels")]
    [InlineData("interlaced", "is interlaced")]
    [InlineData("filter", "unknown filter 7")]
    public void A_damaged_file_faults_with_its_name_and_what_is_wrong(string damage, string problem)
    {
        using var stream = new MemoryStream();
        PngWriter.Write(stream, 4, 3, Pixels);
        var good = stream.ToArray();
        // Each file is sound up to the fault it tests. Byte 40 is the last of IDAT's type (8
        // signature, 25 IHDR, 4 length, then the type), which the checksum covers. The "data"
        // bytes carry a correct checksum but are no zlib stream, and "short-data" unpacks to 10
        // bytes where 3 rows of 1 + 16 need 51.
        byte[] png = damage switch
        {
            "cut" => good[..(good.Length - 20)],
            "checksum" => Flip(good, 40),
            "signature" => Flip(good, 1),
            "data" => Png(4, 3, 6, [1, 2, 3, 4, 5], compress: false),
            "short-data" => Png(4, 3, 6, new byte[10]),
            "interlaced" => Png(4, 3, 6, Channels(Pixels, 4, rgba: true), interlace: 1),
            _ => Png(4, 3, 6, Filter(Channels(Pixels, 4, rgba: true), 16, 4, 7)),
        };

        var fault = Assert.Throws<PngFormatException>(() => PngReader.Read(png, "items.png"));

        Assert.StartsWith("items.png: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void A_missing_file_faults_with_its_name()
    {
        // The random part makes sure the file does not exist. The message must start with the bare
        // file name, without its folder.
        var fault = Assert.Throws<PngFormatException>(() => PngReader.Load(Path.Combine(Path.GetTempPath(), "no-such-sheet-" + Guid.NewGuid() + ".png")));
        Assert.StartsWith("no-such-sheet-", fault.Message);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it was; the clone leaves the
        // caller's array intact.
        copy[at] ^= 0x55;
        return copy;
    }

    private static byte[] Channels(Color[] pixels, int width, bool rgba)
    {
        var bytes = new List<byte>();
        foreach (var c in pixels)
        {
            bytes.AddRange([c.R, c.G, c.B]);
            if (rgba) bytes.Add(c.A);
        }
        return [.. bytes];
    }

    /// <summary>Applies one filter to every row the way an encoder does, each row led by its filter byte.</summary>
    private static byte[] Filter(byte[] raw, int stride, int bpp, byte filter)
    {
        // The stride must divide the length evenly, or the leftover bytes are dropped.
        int rows = raw.Length / stride;
        var output = new byte[rows * (stride + 1)];
        for (int y = 0; y < rows; y++)
        {
            output[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, b the byte above and c the one
                // above a; outside the image they count as 0. They come from raw, not output,
                // because a decoder predicts from bytes it has already restored.
                int x = raw[y * stride + i];
                int a = i >= bpp ? raw[y * stride + i - bpp] : 0;
                int b = y > 0 ? raw[(y - 1) * stride + i] : 0;
                int c = i >= bpp && y > 0 ? raw[(y - 1) * stride + i - bpp] : 0;
                // Paeth picks the neighbour nearest to a + b - c, ties going to a, then b. With a
                // = 10, b = 20, c = 15, p is 15, the distances are 5, 5 and 0, and c is chosen.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => 0,
                };
                // The cast wraps modulo 256: 5 - 250 is stored as 11, and 11 + 250 wraps back to
                // 5. An unknown filter predicts 0, so only its filter byte is wrong.
                output[y * (stride + 1) + 1 + i] = (byte)(x - predicted);
            }
        }
        return output;
    }

    private static byte[] Png(int width, int height, byte colourType, byte[] filtered, bool compress = true, byte interlace = 0, (string Type, byte[] Data)[]? extra = null)
    {
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colourType;
        header[12] = interlace;
        Chunk(file, "IHDR", header);
        // The palette chunks have to stand between the header and the image data that uses them.
        foreach (var (type, data) in extra ?? []) Chunk(file, type, data);
        byte[] body = filtered;
        if (compress)
        {
            using var packed = new MemoryStream();
            // Disposing the compressor writes out its last bytes, so it must close before ToArray;
            // leaveOpen keeps the buffer usable.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(filtered);
            body = packed.ToArray();
        }
        Chunk(file, "IDAT", body);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var word = new byte[4];
        // The length counts the data alone, while the checksum below covers type and data.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngChecksum.Crc32(typeAndData));
        file.Write(word);
    }
}
