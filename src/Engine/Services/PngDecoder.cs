/*
 * Turns the bytes of a PNG file into 8-bit RGBA pixels. Decode walks the chunks, checking each
 * checksum and collecting the header, palette, transparency and compressed data, then inflates
 * that data into one buffer holding all passes in sequence. For each pass, Unfilter rebuilds the
 * rows in place, and after that Pixel reads samples from them and writes four output bytes.
 * PassSize and PassOrigin give the geometry of a pass; a picture without interlacing is a single
 * pass over the whole grid. The methods share no state beyond the buffers passed between them.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pebbleton.Engine.Services;

/// <summary>
/// PNG to RGBA: every colour type and bit depth, palettes with transparency, interlaced pictures. Throws
/// <see cref="InvalidDataException"/> on a bad file.
/// </summary>
public static class PngDecoder
{
    public const int MaxPixels = 64 * 1024 * 1024;
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool IsPng(ReadOnlySpan<byte> data) => data.Length >= 8 && data[..8].SequenceEqual(Signature);

    public static ImageData Decode(ReadOnlySpan<byte> data)
    {
        if (!IsPng(data)) throw new InvalidDataException("not a PNG file");
        int pos = 8;
        int width = 0, height = 0, depth = 0, colorType = -1, interlace = 0;
        byte[]? palette = null, trns = null;
        using var idat = new MemoryStream();
        bool seenHeader = false, seenEnd = false;
        // A chunk takes at least 12 bytes: length, type and checksum of 4 each. The loop ends at
        // IEND or when fewer bytes remain.
        while (pos + 12 <= data.Length)
        {
            uint len = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            // The sum is made in long, so a huge length cannot wrap round and pass the test; the
            // later casts of len to int rely on this check.
            if (len > int.MaxValue || pos + 12 + (long)len > data.Length) throw new InvalidDataException("chunk runs past the end");
            var type = data.Slice(pos + 4, 4);
            var body = data.Slice(pos + 8, (int)len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)len)..]);
            if (PngCrc.Compute(type, body) != crc) throw new InvalidDataException("chunk checksum mismatch");
            pos += 12 + (int)len;
            string name = System.Text.Encoding.ASCII.GetString(type);
            if (!seenHeader && name != "IHDR") throw new InvalidDataException("first chunk is not IHDR");
            switch (name)
            {
                case "IHDR":
                    if (len != 13 || seenHeader) throw new InvalidDataException("bad IHDR");
                    seenHeader = true;
                    // The clamp keeps a value above int.MaxValue from turning negative in the
                    // cast; the size check below then refuses it.
                    width = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body), int.MaxValue);
                    height = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(body[4..]), int.MaxValue);
                    depth = body[8]; colorType = body[9]; interlace = body[12];
                    if (body[10] != 0 || body[11] != 0 || interlace > 1) throw new InvalidDataException("unknown compression, filter or interlace method");
                    if (width <= 0 || height <= 0 || (long)width * height > MaxPixels) throw new InvalidDataException($"unsupported size {width}x{height}");
                    if (!ValidDepth(colorType, depth)) throw new InvalidDataException($"bad colour type {colorType} with depth {depth}");
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": trns = body.ToArray(); break;
                // The compressed stream may be split over several IDAT chunks at any byte, so they
                // are joined before inflating.
                case "IDAT": idat.Write(body); break;
                case "IEND": seenEnd = true; break;
                default:
                    // Bit 0x20 is set in a lower-case ASCII letter. An unknown type such as tEXt
                    // starts in lower case and is skipped; one that starts in upper case is needed
                    // to read the picture and stops decoding.
                    if ((type[0] & 0x20) == 0) throw new InvalidDataException("unknown critical chunk " + name);
                    break;
            }
            if (seenEnd) break;
        }
        if (!seenHeader || idat.Length == 0) throw new InvalidDataException("no image data");
        if (colorType == 3 && (palette is null || palette.Length % 3 != 0)) throw new InvalidDataException("palette missing");

        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int bitsPerPixel = channels * depth;
        // The filters work on bytes, so the distance to the left neighbour is a whole pixel but at
        // least 1: 1-bit grey gives 1, 16-bit RGBA gives 8.
        int filterStride = Math.Max(1, bitsPerPixel / 8);

        // Size of the filtered stream over all passes.
        long rawSize = 0;
        int passes = interlace == 1 ? 7 : 1;
        for (int p = 0; p < passes; p++)
        {
            PassSize(interlace, p, width, height, out int pw, out int ph);
            // Each row has one filter byte plus its bits rounded up to bytes: 10 pixels of 1 bit
            // take (10 + 7) / 8 = 2, so 3 in all. A pass without pixels has no rows and no filter
            // bytes.
            if (pw > 0 && ph > 0) rawSize += (long)ph * (1 + ((long)pw * bitsPerPixel + 7) / 8);
        }
        if (rawSize > int.MaxValue) throw new InvalidDataException("image too large");
        var raw = new byte[rawSize];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int got = 0;
            // Read may return fewer bytes than asked, so it repeats until the buffer is full; 0
            // means the stream has ended.
            while (got < raw.Length)
            {
                int n = z.Read(raw, got, raw.Length - got);
                if (n == 0) throw new InvalidDataException("image data ends early");
                got += n;
            }
        }

        // MaxPixels bounds this product to 268,435,456, which fits an int.
        var rgba = new byte[width * height * 4];
        int offset = 0;
        for (int p = 0; p < passes; p++)
        {
            PassSize(interlace, p, width, height, out int pw, out int ph);
            if (pw == 0 || ph == 0) continue;
            int rowBytes = (int)(((long)pw * bitsPerPixel + 7) / 8);
            // This has to come before any Pixel call on the pass, since the samples are still
            // differences until then.
            Unfilter(raw, offset, rowBytes, ph, filterStride);
            PassOrigin(interlace, p, out int x0, out int y0, out int dx, out int dy);
            for (int y = 0; y < ph; y++)
            {
                int row = offset + y * (rowBytes + 1) + 1;
                for (int x = 0; x < pw; x++)
                {
                    // Maps a pass pixel to its place in the full picture. In pass 3 (start 2,0,
                    // step 4,4), x = 1, y = 1 lands on column 6, row 4; with width 8 that is byte
                    // (4 * 8 + 6) * 4 = 152.
                    int dst = ((y0 + y * dy) * width + x0 + x * dx) * 4;
                    Pixel(raw, row, x, colorType, depth, channels, palette, trns, rgba, dst);
                }
            }
            offset += ph * (rowBytes + 1);
        }
        return new ImageData(width, height, rgba);
    }

    static bool ValidDepth(int colorType, int depth) => colorType switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    /// <summary>
    /// Gives the first column and row of a pass and the steps between its pixels. Together the
    /// seven interlaced passes cover each pixel once.
    /// </summary>
    static void PassOrigin(int interlace, int p, out int x0, out int y0, out int dx, out int dy)
    {
        if (interlace == 0) { x0 = y0 = 0; dx = dy = 1; return; }
        switch (p)
        {
            case 0: x0 = 0; y0 = 0; dx = 8; dy = 8; break;
            case 1: x0 = 4; y0 = 0; dx = 8; dy = 8; break;
            case 2: x0 = 0; y0 = 4; dx = 4; dy = 8; break;
            case 3: x0 = 2; y0 = 0; dx = 4; dy = 4; break;
            case 4: x0 = 0; y0 = 2; dx = 2; dy = 4; break;
            case 5: x0 = 1; y0 = 0; dx = 2; dy = 2; break;
            default: x0 = 0; y0 = 1; dx = 1; dy = 2; break;
        }
    }

    /// <summary>
    /// Counts the pixels of a pass by rounding up the division. Pass 1 starts at column 4 with step
    /// 8, so width 5 gives (5 - 4 + 7) / 8 = 1 and width 4 gives 0.
    /// </summary>
    static void PassSize(int interlace, int p, int w, int h, out int pw, out int ph)
    {
        PassOrigin(interlace, p, out int x0, out int y0, out int dx, out int dy);
        pw = w > x0 ? (w - x0 + dx - 1) / dx : 0;
        ph = h > y0 ? (h - y0 + dy - 1) / dy : 0;
    }

    /// <summary>
    /// Rebuilds rows in place from top to bottom, since a row is predicted from the finished row
    /// above. Byte additions wrap at 256, as the format needs: 200 + 100 gives 44.
    /// </summary>
    static void Unfilter(byte[] raw, int offset, int rowBytes, int rows, int bpp)
    {
        int stride = rowBytes + 1;
        for (int y = 0; y < rows; y++)
        {
            int start = offset + y * stride;
            int filter = raw[start];
            // On the first row of a pass, prev points before the pass's own data, so it may be
            // read only when hasPrev is true; missing neighbours count as 0.
            int cur = start + 1, prev = start + 1 - stride;
            bool hasPrev = y > 0;
            switch (filter)
            {
                case 0: break;
                case 1:
                    // Runs left to right because each byte needs its left neighbour already
                    // rebuilt; the first pixel has none and stays as it is.
                    for (int i = bpp; i < rowBytes; i++) raw[cur + i] += raw[cur + i - bpp];
                    break;
                case 2:
                    if (hasPrev) for (int i = 0; i < rowBytes; i++) raw[cur + i] += raw[prev + i];
                    break;
                case 3:
                    for (int i = 0; i < rowBytes; i++)
                    {
                        int a = i >= bpp ? raw[cur + i - bpp] : 0, b = hasPrev ? raw[prev + i] : 0;
                        raw[cur + i] += (byte)((a + b) >> 1);
                    }
                    break;
                case 4:
                    for (int i = 0; i < rowBytes; i++)
                    {
                        int a = i >= bpp ? raw[cur + i - bpp] : 0, b = hasPrev ? raw[prev + i] : 0;
                        int c = i >= bpp && hasPrev ? raw[prev + i - bpp] : 0;
                        raw[cur + i] += (byte)Paeth(a, b, c);
                    }
                    break;
                default: throw new InvalidDataException("unknown row filter " + filter);
            }
        }
    }

    /// <summary>
    /// Picks the neighbour (left, above, above-left) nearest to a + b - c. For 10, 20, 12 the
    /// estimate is 18 with distances 8, 2, 6, so the result is 20. Ties go to a, then b; PngEncoder
    /// calls this too, so both sides predict alike.
    /// </summary>
    internal static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Reads one sample; index counts samples from the row start, not pixels. Small depths are
    /// packed from the high bits down: depth 2, index 5 is bit 10, so byte 1 shifted right by 4 and
    /// masked with 3.
    /// </summary>
    static int Sample(byte[] raw, int row, int index, int depth)
    {
        switch (depth)
        {
            case 8: return raw[row + index];
            case 16: return (raw[row + index * 2] << 8) | raw[row + index * 2 + 1];
            default:
                int bit = index * depth;
                int shift = 8 - depth - (bit & 7);
                return (raw[row + (bit >> 3)] >> shift) & ((1 << depth) - 1);
        }
    }

    /// <summary>
    /// Scales a small depth so its maximum becomes 255: a 4-bit 5 gives 5 * 255 / 15 = 85. For 16
    /// bits the high byte is kept.
    /// </summary>
    static byte To8(int v, int depth) => depth switch
    {
        16 => (byte)(v >> 8),
        8 => (byte)v,
        _ => (byte)(v * 255 / ((1 << depth) - 1)),
    };

    static int TrnsValue(byte[] trns, int i) => (trns[i * 2] << 8) | trns[i * 2 + 1];

    static void Pixel(byte[] raw, int row, int x, int colorType, int depth, int channels, byte[]? palette, byte[]? trns, byte[] rgba, int dst)
    {
        int s = x * channels;
        switch (colorType)
        {
            case 0:
            {
                int g = Sample(raw, row, s, depth);
                byte g8 = To8(g, depth);
                rgba[dst] = rgba[dst + 1] = rgba[dst + 2] = g8;
                // Compares the raw sample, not the 8-bit one; two 16-bit greys that share a high
                // byte would otherwise both turn transparent.
                rgba[dst + 3] = trns is { Length: >= 2 } && TrnsValue(trns, 0) == g ? (byte)0 : (byte)255;
                break;
            }
            case 2:
            {
                int r = Sample(raw, row, s, depth), g = Sample(raw, row, s + 1, depth), b = Sample(raw, row, s + 2, depth);
                rgba[dst] = To8(r, depth); rgba[dst + 1] = To8(g, depth); rgba[dst + 2] = To8(b, depth);
                rgba[dst + 3] = trns is { Length: >= 6 } && TrnsValue(trns, 0) == r && TrnsValue(trns, 1) == g && TrnsValue(trns, 2) == b ? (byte)0 : (byte)255;
                break;
            }
            case 3:
            {
                int i = Sample(raw, row, s, depth);
                // Tests the last byte of the entry: with 4 colours (12 bytes), index 3 reaches
                // byte 11 and passes, index 4 reaches 14 and throws.
                if (i * 3 + 2 >= palette!.Length) throw new InvalidDataException("palette index out of range");
                rgba[dst] = palette[i * 3]; rgba[dst + 1] = palette[i * 3 + 1]; rgba[dst + 2] = palette[i * 3 + 2];
                // The transparency table may be shorter than the palette; entries past its end are
                // opaque.
                rgba[dst + 3] = trns is not null && i < trns.Length ? trns[i] : (byte)255;
                break;
            }
            case 4:
                rgba[dst] = rgba[dst + 1] = rgba[dst + 2] = To8(Sample(raw, row, s, depth), depth);
                rgba[dst + 3] = To8(Sample(raw, row, s + 1, depth), depth);
                break;
            default:
                rgba[dst] = To8(Sample(raw, row, s, depth), depth);
                rgba[dst + 1] = To8(Sample(raw, row, s + 1, depth), depth);
                rgba[dst + 2] = To8(Sample(raw, row, s + 2, depth), depth);
                rgba[dst + 3] = To8(Sample(raw, row, s + 3, depth), depth);
                break;
        }
    }
}
