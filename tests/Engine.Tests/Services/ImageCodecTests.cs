/*
 * Checks the image codec by round trip, with damaged input, with a small JPEG and with PNG files
 * assembled by hand. Build, Chunk and Crc write those PNGs without the codec's encoder, so a
 * mistake shared by encoder and decoder cannot hide. The tests supply rows that are already
 * filtered, with a filter byte in front of each, and compare the decoded RGBA bytes, often one
 * channel at a time through Channel.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Pebbleton.Engine.Services;

namespace Pebbleton.Engine.Tests.Services;

public sealed class ImageCodecTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(17, 5)]
    [InlineData(64, 64)]
    public void Encode_then_decode_gives_the_same_pixels(int w, int h)
    {
        var img = new ImageData(w, h);
        // The seed depends only on the size, so a failing size fails again with the same pixels.
        var rng = new Random(w * 31 + h);
        for (int i = 0; i < img.Pixels.Length; i++)
            img.Pixels[i] = i % 3 == 0 ? (byte)rng.Next(256) : (byte)((i / 4) % 7 * 30); // noise and runs, so every filter wins somewhere
        var codec = new ImageCodec();
        var png = codec.EncodePng(img);
        Assert.True(ImageCodec.IsPng(png));
        var back = codec.Decode(png)!;
        Assert.Equal((w, h), (back.Width, back.Height));
        Assert.Equal(img.Pixels, back.Pixels);
    }

    [Fact]
    public void Bad_data_gives_null_with_one_log_line_and_never_throws()
    {
        var good = new ImageCodec().EncodePng(new ImageData(4, 4));
        var flipped = (byte[])good.Clone();
        // Damages a byte in the middle of the file, leaving the signature at the front intact.
        flipped[good.Length / 2] ^= 0x55;
        // stored (uncompressed) pixels with one changed: still inflates, so only the CRC shows the damage
        var changed = Build(4, 1, depth: 8, colorType: 0, raw: [0, 11, 22, 33, 44], stored: true);
        // Finds the pixel run, which is stored literally, and turns its third value from 33 into
        // 49. Build has already written the CRC, which therefore no longer matches.
        changed[changed.AsSpan().IndexOf((ReadOnlySpan<byte>)[11, 22, 33, 44]) + 2] ^= 0x10;
        var cases = new[]
        {
            Array.Empty<byte>(), new byte[] { 1, 2, 3 }, good[..(good.Length / 2)], flipped, changed,
            new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0 }, // a JPEG cut off in its header
        };
        foreach (var data in cases)
        {
            // A new log for each case makes the count below mean one line per bad input, not one
            // for the whole list.
            var log = new Log();
            Assert.Null(new ImageCodec(log).Decode(data));
            Assert.Single(log.Lines);
        }
    }

    /// <summary>A 16×8 orange JPEG (quality 95).</summary>
    const string OrangeJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAIABADAREAAhEBAxEB/8QAFQABAQAAAAAAAAAAAAAAAAAAAAf/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFQEBAQAAAAAAAAAAAAAAAAAAAAn/xAAUEQEAAAAAAAAAAAAAAAAAAAAA/9oADAMBAAIRAxEAPwCuJVqUAP/Z";

    [Fact]
    public void Jpeg_decodes_to_its_size_and_colour()
    {
        var img = new ImageCodec().Decode(Convert.FromBase64String(OrangeJpeg))!;
        Assert.Equal((16, 8), (img.Width, img.Height));
        var c = img.GetPixel(7, 3);
        // JPEG is lossy, so the colour is checked within ranges around full red, half green and no
        // blue.
        Assert.InRange(c.R, 0.95f, 1f);
        Assert.InRange(c.G, 0.45f, 0.55f);
        Assert.InRange(c.B, 0f, 0.06f);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void A_picture_too_large_on_a_side_is_refused_before_it_is_decoded()
    {
        // a valid header announcing 5000×1 and no pixel data behind it
        var png = Build(ImageCodec.MaxSide + 1, 1, depth: 8, colorType: 0, raw: [0]);
        var log = new Log();
        Assert.Null(new ImageCodec(log).Decode(png));
        // The wording matters: it shows that the size was the reason for refusal, not the missing
        // pixel data.
        Assert.Contains("outside", Assert.Single(log.Lines).Text);
    }

    // Hand-built files for the kinds of PNG the encoder never writes; icons may come in any of them.

    [Fact]
    public void Palette_with_transparency_at_two_bits()
    {
        // 3×1, indices 0,1,2 packed as 00 01 10 xx.
        var png = Build(3, 1, depth: 2, colorType: 3, raw: [0, 0b0001_1000],
            extra: [("PLTE", [255, 0, 0, 0, 255, 0, 0, 0, 255]), ("tRNS", [128])]);
        var img = new ImageCodec().Decode(png)!;
        // The tRNS chunk has one entry, so palette index 0 gets alpha 128 while indices 1 and 2,
        // which have none, come out opaque.
        Assert.Equal(new byte[] { 255, 0, 0, 128, 0, 255, 0, 255, 0, 0, 255, 255 }, img.Pixels);
    }

    [Fact]
    public void Grey_one_bit_and_sixteen_bit_rgb_with_a_transparent_colour()
    {
        var grey = new ImageCodec().Decode(Build(9, 1, depth: 1, colorType: 0, raw: [0, 0b1010_0000, 0b1000_0000]))!;
        // Nine one-bit pixels need two bytes: the first eight come from 1010 0000 and the ninth is
        // the top bit of the second byte. A set bit becomes 255.
        Assert.Equal(new byte[] { 255, 0, 255, 0, 0, 0, 0, 0, 255 }, Channel(grey, 0));
        Assert.All(Channel(grey, 3), a => Assert.Equal(255, a));

        // Two pixels: 0x1234/0x5678/0x9ABC (transparent) and white; Sub filter on the row.
        byte[] p0 = [0x12, 0x34, 0x56, 0x78, 0x9A, 0xBC], p1 = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF];
        var row = new byte[13];
        row[0] = 1;
        // Sub stores the difference from the byte one whole pixel back, here 6 bytes. The first
        // pixel has nothing to its left and is stored as it is; the second wraps modulo 256, for
        // example 0xFF - 0x12 = 0xED.
        for (int i = 0; i < 6; i++) { row[1 + i] = p0[i]; row[7 + i] = (byte)(p1[i] - p0[i]); }
        var rgb = new ImageCodec().Decode(Build(2, 1, depth: 16, colorType: 2, raw: row, extra: [("tRNS", p0)]))!;
        // Each 16-bit sample is reduced to its high byte, so 0x1234 becomes 0x12. The first pixel
        // equals the tRNS colour and gets alpha 0.
        Assert.Equal(new byte[] { 0x12, 0x56, 0x9A, 0, 255, 255, 255, 255 }, rgb.Pixels);
    }

    [Fact]
    public void Average_and_paeth_rows_filtered_by_hand_decode_to_the_picture()
    {
        // Grey 8-bit, 4×3: row 0 unfiltered, row 1 Average, row 2 Paeth.
        byte[][] want = [[10, 200, 30, 255], [105, 200, 250, 0], [10, 90, 91, 3]]; // (2,1) picks the upper-left neighbour
        var raw = new List<byte>();
        for (int y = 0; y < 3; y++)
        {
            int f = y;
            // The PNG filter numbers are 0 for None, 3 for Average and 4 for Paeth.
            raw.Add((byte)(f == 0 ? 0 : f == 1 ? 3 : 4));
            for (int x = 0; x < 4; x++)
            {
                // Left, upper and upper-left neighbours; those outside the picture count as 0.
                // They come from the finished picture, because the decoder predicts from pixels it
                // has already restored.
                int a = x > 0 ? want[y][x - 1] : 0, b = y > 0 ? want[y - 1][x] : 0, c = x > 0 && y > 0 ? want[y - 1][x - 1] : 0;
                // Average needs the full sum before halving: at the end of row 1, (250 + 255) / 2
                // is 252, and the pixel 0 is stored as 0 - 252, which wraps to 4.
                int pred = f == 0 ? 0 : f == 1 ? (a + b) / 2 : PaethByTheBook(a, b, c);
                raw.Add((byte)(want[y][x] - pred));
            }
        }
        var img = new ImageCodec().Decode(Build(4, 3, depth: 8, colorType: 0, raw: raw.ToArray()))!;
        Assert.Equal(want.SelectMany(r => r).ToArray(), Channel(img, 0));
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For row 2, column 1 the inputs are 10, 200 and
    /// 105, so p is 105, the distances are 95, 95 and 0, and c wins. Ties go to a, then b, and that
    /// order must stay, because the decoder has to make the same choice.
    /// </summary>
    static int PaethByTheBook(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        if (pb <= pc) return b;
        return c;
    }

    [Fact]
    public void Interlaced_picture_lands_every_pixel_in_place()
    {
        // 3×3 grey 8-bit, pixel value = 10*y + x; Adam7 passes 1, 4, 5, 6 and 7 are non-empty for this size.
        var passes = new (int x0, int y0, int dx, int dy)[] { (0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2) };
        var raw = new List<byte>();
        foreach (var (x0, y0, dx, dy) in passes)
            for (int y = y0; y < 3; y += dy)
            {
                var line = new List<byte>();
                for (int x = x0; x < 3; x += dx) line.Add((byte)(10 * y + x));
                // A pass without pixels in this picture has no filter byte either. Pass 2 starts
                // at x = 4, beyond the width of 3, and a stray byte there would shift the data of
                // the passes that follow.
                if (line.Count == 0) continue;
                raw.Add(0);
                raw.AddRange(line);
            }
        var img = new ImageCodec().Decode(Build(3, 3, depth: 8, colorType: 0, raw: raw.ToArray(), interlace: 1))!;
        Assert.Equal(new byte[] { 0, 1, 2, 10, 11, 12, 20, 21, 22 }, Channel(img, 0));
    }

    static byte[] Channel(ImageData img, int c)
    {
        var r = new byte[img.Width * img.Height];
        for (int i = 0; i < r.Length; i++) r[i] = img.Pixels[i * 4 + c];
        return r;
    }

    /// <summary>
    /// Assembles a whole PNG: signature, header, extra chunks, one IDAT and the end chunk. The
    /// extras go before IDAT because a palette and its transparency must precede the pixel data.
    /// The caller must pass raw with its filter bytes, as nothing is added or checked here.
    /// </summary>
    static byte[] Build(int w, int h, int depth, int colorType, byte[] raw, (string, byte[])[]? extra = null, int interlace = 0, bool stored = false)
    {
        using var ms = new MemoryStream();
        ms.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var hdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(hdr, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(hdr.AsSpan(4), (uint)h);
        hdr[8] = (byte)depth; hdr[9] = (byte)colorType; hdr[12] = (byte)interlace;
        Chunk(ms, "IHDR", hdr);
        foreach (var (name, data) in extra ?? []) Chunk(ms, name, data);
        using var z = new MemoryStream();
        // The compressor has to be closed before the bytes are taken, since closing writes the end
        // of the zlib data; leaveOpen keeps the memory stream usable after that.
        using (var zs = new ZLibStream(z, stored ? CompressionLevel.NoCompression : CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw);
        Chunk(ms, "IDAT", z.ToArray());
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>
    /// The length field counts the data alone, whereas the CRC covers the type and the data.
    /// </summary>
    static void Chunk(Stream s, string name, byte[] data)
    {
        var type = System.Text.Encoding.ASCII.GetBytes(name);
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, (uint)data.Length);
        s.Write(b); s.Write(type); s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(b, Crc(type, data));
        s.Write(b);
    }

    // Written out bit by bit here, apart from the codec's own CRC check.
    static uint Crc(byte[] type, byte[] data)
    {
        // Standard CRC-32 as PNG uses it: start from all ones, shift out the low bit first, invert
        // at the end. An empty IEND chunk, for instance, gives 0xAE426082.
        uint c = 0xFFFFFFFF;
        foreach (var b in type.Concat(data))
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? (c >> 1) ^ 0xEDB88320 : c >> 1;
        }
        return ~c;
    }
}
