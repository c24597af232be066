using System.Buffers.Binary;
using System.IO.Hashing;
using StbImageSharp;
using StbImageWriteSharp;

namespace Pebbleton.Engine.Services;

/// <summary>
/// PNG and JPEG decoding through StbImageSharp; PNG encoding through StbImageWriteSharp. Only those two formats are taken, a picture larger
/// than <see cref="MaxSide"/> on a side is refused before it is decoded, and a PNG whose chunks fail their CRC is
/// refused. Bad data gives null and one log line.
/// </summary>
public sealed class ImageCodec : IImageCodec
{
    public const int MaxSide = 4096;
    readonly Log? log;

    public ImageCodec(Log? log = null) { this.log = log; }

    public static bool IsPng(ReadOnlySpan<byte> data) => data.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    public ImageData? Decode(byte[] data)
    {
        if (data is null || data.Length == 0) { log?.Warning("image: no data to decode"); return null; }
        bool png = IsPng(data);
        if (!png && !IsJpeg(data)) { log?.Warning($"image: unknown image format ({data.Length} bytes)"); return null; }
        try
        {
            if (png && BrokenChunk(data) is { } why) { log?.Warning("image: damaged PNG: " + why); return null; }
            using (var probe = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not { } i) { log?.Warning("image: could not read the picture's header"); return null; }
                if (i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide)
                {
                    log?.Warning($"image: {i.Width}x{i.Height} is outside 1..{MaxSide} on a side");
                    return null;
                }
            }
            var result = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new ImageData(result.Width, result.Height, result.Data);
        }
        catch (Exception ex)
        {
            log?.Warning("image: could not decode: " + ex.Message);
            return null;
        }
    }

    // The decoder does not check chunk CRCs, so a damaged file is caught here.
    /// <summary>Why the PNG's chunk list is damaged (a length past the end, a CRC that does not match), or null.</summary>
    static string? BrokenChunk(ReadOnlySpan<byte> data)
    {
        int at = 8;
        while (at < data.Length)
        {
            if (data.Length - at < 12) return "cut off inside a chunk";
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            if (length > data.Length - at - 12) return "a chunk runs past the end";
            var type = data.Slice(at + 4, 4);
            var body = data.Slice(at + 8, (int)length);
            var crc = new Crc32();
            crc.Append(type);
            crc.Append(body);
            if (crc.GetCurrentHashAsUInt32() != BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..]))
                return System.Text.Encoding.ASCII.GetString(type) + " fails its CRC";
            if (type.SequenceEqual("IEND"u8)) return null;
            at += 12 + (int)length;
        }
        return "no end chunk";
    }

    public byte[] EncodePng(ImageData image)
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }
}
