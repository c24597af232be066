namespace Pebbleton.Engine.Services;

/// <summary>Image decoding (PNG, and JPEG where the host supplies it) and PNG encoding.</summary>
public interface IImageCodec
{
    /// <summary>The decoded picture, or null (with a log line) when the bytes are not a readable image.</summary>
    ImageData? Decode(byte[] data);
    /// <summary>The picture as PNG bytes.</summary>
    byte[] EncodePng(ImageData image);
}
