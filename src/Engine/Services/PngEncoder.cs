/*
 * Writes an image as a PNG with one IDAT chunk and no interlacing. Encode tries the five row
 * filters on each row, keeps the one Filter scores lowest, and compresses it. Chunk then wraps the
 * header, the data and the end marker with length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pebbleton.Engine.Services;

/// <summary>RGBA to PNG (8-bit RGBA, a row filter chosen per row).</summary>
public static class PngEncoder
{
    public static byte[] Encode(ImageData image, CompressionLevel level = CompressionLevel.Fastest)
    {
        int w = image.Width, h = image.Height, rowBytes = w * 4;
        var px = image.Pixels;
        using var compressed = new MemoryStream();
        // The block must end before compressed is read, because disposing the stream writes the
        // last of the data; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(compressed, level, leaveOpen: true))
        {
            var prev = new byte[rowBytes];
            var best = new byte[rowBytes + 1];
            var trial = new byte[rowBytes + 1];
            for (int y = 0; y < h; y++)
            {
                var cur = new ReadOnlySpan<byte>(px, y * rowBytes, rowBytes);
                long bestScore = long.MaxValue;
                for (int f = 0; f < 5; f++)
                {
                    long score = Filter(f, cur, prev, trial, y > 0);
                    // Swapping the buffers keeps the winner without a copy and leaves the loser to
                    // be overwritten. A tie keeps the lower filter number.
                    if (score < bestScore) { bestScore = score; (best, trial) = (trial, best); }
                }
                z.Write(best);
                // The next row is predicted from unfiltered pixels, which the decoder also has by
                // then.
                cur.CopyTo(prev);
            }
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)h);
        header[8] = 8; header[9] = 6; header[10] = 0; header[11] = 0; header[12] = 0;
        Chunk(png, "IHDR"u8, header);
        Chunk(png, "IDAT"u8, new ReadOnlySpan<byte>(compressed.GetBuffer(), 0, (int)compressed.Length));
        Chunk(png, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    static long Filter(int f, ReadOnlySpan<byte> cur, byte[] prev, byte[] outRow, bool hasPrev)
    {
        outRow[0] = (byte)f;
        long score = 0;
        for (int i = 0; i < cur.Length; i++)
        {
            int a = i >= 4 ? cur[i - 4] : 0, b = hasPrev ? prev[i] : 0, c = i >= 4 && hasPrev ? prev[i - 4] : 0;
            int pred = f switch { 0 => 0, 1 => a, 2 => b, 3 => (a + b) >> 1, _ => PngDecoder.Paeth(a, b, c) };
            byte v = (byte)(cur[i] - pred);
            outRow[i + 1] = v;
            // Sums the distance from zero with bytes read as signed, so 250 counts as 6; small
            // residuals tend to compress better.
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    static void Chunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(four, (uint)data.Length);
        s.Write(four);
        s.Write(type);
        s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(four, PngCrc.Compute(type, data));
        s.Write(four);
    }
}
