namespace Pebbleton.Engine.Audio;

/// <summary>
/// Reads 16-bit PCM WAV files: the header for the length, the data as mono floats. The header is checked against
/// the file (a rate, channel count or data size that cannot be true is an error), and a clip is decoded for at
/// most <see cref="MaxSeconds"/>.
/// </summary>
public static class WavFile
{
    public const int MinRate = 8000, MaxRate = 192000, MaxChannels = 8;
    /// <summary>The longest stretch of a file that is decoded; the game's sounds are a few seconds each.</summary>
    public const float MaxSeconds = 60f;

    public readonly record struct Format(int Channels, int SampleRate, int BitsPerSample, long DataOffset, long DataBytes)
    {
        int FrameBytes => Channels * (BitsPerSample / 8);
        /// <summary>The length the file's data stands for.</summary>
        public float FullLength => DataBytes / (float)(FrameBytes * SampleRate);
        /// <summary>The length that is decoded (capped).</summary>
        public float Length => MathF.Min(FullLength, MaxSeconds);
        /// <summary>The bytes of data that are decoded: whole frames, at most <see cref="MaxSeconds"/>.</summary>
        public long DecodedBytes => Math.Min(DataBytes, (long)(MaxSeconds * SampleRate) * FrameBytes) / FrameBytes * FrameBytes;
    }

    /// <summary>The largest WAV file that is read.</summary>
    public const long MaxFileBytes = 64L << 20;

    public static Format ReadFormat(string path)
    {
        Assets.AssetFile.RequireSize(path, MaxFileBytes);
        using var f = File.OpenRead(path);
        using var r = new BinaryReader(f);
        try
        {
            if (f.Length < 12 || Id(r) != "RIFF") throw new InvalidDataException("not a RIFF file");
            r.ReadUInt32();
            if (Id(r) != "WAVE") throw new InvalidDataException("not a WAVE file");
            int channels = 0, rate = 0, bits = 0;
            while (f.Position + 8 <= f.Length)
            {
                var id = Id(r);
                long size = r.ReadUInt32();
                long next = f.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    if (size < 16) throw new InvalidDataException($"the format chunk is {size} bytes (16 needed)");
                    int tag = r.ReadUInt16();
                    channels = r.ReadUInt16();
                    rate = r.ReadInt32();
                    r.ReadInt32();
                    r.ReadUInt16();
                    bits = r.ReadUInt16();
                    if (tag != 1 && tag != 0xFFFE) throw new InvalidDataException($"format {tag} is not PCM");
                    if (bits != 16) throw new InvalidDataException($"{bits}-bit samples (16-bit needed)");
                    if (channels is < 1 or > MaxChannels) throw new InvalidDataException($"{channels} channels (1 to {MaxChannels} allowed)");
                    if (rate is < MinRate or > MaxRate) throw new InvalidDataException($"a sample rate of {rate} Hz ({MinRate} to {MaxRate} allowed)");
                }
                else if (id == "data")
                {
                    if (channels <= 0 || rate <= 0) throw new InvalidDataException("data before the format chunk");
                    long left = f.Length - f.Position;
                    if (size > left) throw new InvalidDataException($"the header says {size} bytes of sound but the file holds {left}");
                    return new Format(channels, rate, bits, f.Position, size);
                }
                f.Position = next;
            }
            throw new InvalidDataException("no data chunk");
        }
        catch (EndOfStreamException) { throw new InvalidDataException($"{path}: truncated WAV file"); }
        catch (InvalidDataException ex) when (!ex.Message.StartsWith(path, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{path}: {ex.Message}");
        }
    }

    // four bytes as ASCII (reading chars would decode UTF-8 and could take more than four bytes)
    static string Id(BinaryReader r) => System.Text.Encoding.ASCII.GetString(r.ReadBytes(4));

    public static float ReadLength(string path) => ReadFormat(path).Length;

    /// <summary>The samples mixed to mono and resampled to the given rate.</summary>
    public static float[] ReadMono(string path, int rate)
    {
        var fmt = ReadFormat(path);
        var bytes = new byte[fmt.DecodedBytes];
        using (var f = File.OpenRead(path))
        {
            f.Position = fmt.DataOffset;
            f.ReadExactly(bytes);
        }
        int frames = (int)(bytes.Length / (2 * fmt.Channels));
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0;
            for (int c = 0; c < fmt.Channels; c++)
            {
                int o = (i * fmt.Channels + c) * 2;
                sum += (short)(bytes[o] | (bytes[o + 1] << 8)) / 32768f;
            }
            mono[i] = sum / fmt.Channels;
        }
        if (fmt.SampleRate == rate || frames == 0) return mono;
        int outCount = (int)((long)frames * rate / fmt.SampleRate);
        var res = new float[outCount];
        double step = fmt.SampleRate / (double)rate;
        for (int i = 0; i < outCount; i++)
        {
            double pos = i * step;
            int a = (int)pos;
            int b = Math.Min(a + 1, frames - 1);
            float t = (float)(pos - a);
            res[i] = mono[a] + (mono[b] - mono[a]) * t;
        }
        return res;
    }

    /// <summary>Writes mono floats as a 16-bit PCM WAV file.</summary>
    public static void WriteMono(string path, float[] samples, int rate = AudioClip.SampleRate)
    {
        using var f = File.Create(path);
        using var w = new BinaryWriter(f);
        int data = samples.Length * 2;
        // The RIFF size counts what follows it: 4 bytes for WAVE, 24 for the format chunk, 8 for
        // the data header, then the data.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        // Clamped before the cast so that samples beyond the range stay at the limit instead of
        // wrapping round to the other sign.
        foreach (var s in samples) w.Write((short)Math.Clamp((int)MathF.Round(s * 32767f), -32768, 32767));
    }
}
