namespace Pebbleton.Engine.Services;

/// <summary>PNG in pure C#; JPEG through a decoder the host may set. Bad data gives null and one log line.</summary>
public sealed class ImageCodec : IImageCodec
{
    readonly Log? log;

    public ImageCodec(Log? log = null, Func<byte[], ImageData?>? jpegDecoder = null)
    {
        this.log = log;
        JpegDecoder = jpegDecoder;
    }

    /// <summary>Decodes JPEG bytes; set by a host that has a JPEG library.</summary>
    public Func<byte[], ImageData?>? JpegDecoder { get; set; }

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    public ImageData? Decode(byte[] data)
    {
        if (data is null || data.Length == 0) { log?.Warning("image: no data to decode"); return null; }
        try
        {
            if (PngDecoder.IsPng(data)) return PngDecoder.Decode(data);
            if (IsJpeg(data))
            {
                if (JpegDecoder is null) { log?.Warning("image: JPEG decoding is not available"); return null; }
                var img = JpegDecoder(data);
                if (img is null) log?.Warning("image: could not decode JPEG data");
                return img;
            }
            log?.Warning($"image: unknown image format ({data.Length} bytes)");
            return null;
        }
        catch (Exception ex)
        {
            log?.Warning("image: could not decode: " + ex.Message);
            return null;
        }
    }

    public byte[] EncodePng(ImageData image) => PngEncoder.Encode(image);
}
