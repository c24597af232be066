/*
 * ReadFormat walks the chunks of the file up to the sample data and returns the layout with the
 * byte range of the samples. ReadMono uses that range to load the samples, averages the channels
 * and resamples by linear interpolation if the rates differ, while ReadLength needs only the
 * layout. Content that does not fit is reported as InvalidDataException with the path in front.
 * WriteMono writes the plain mono form that ReadMono can read back.
 */
namespace Pebbleton.Engine.Audio;

/// <summary>Reads 16-bit PCM WAV files: the header for the length, the data as mono floats.</summary>
public static class WavFile
{
    public readonly record struct Format(int Channels, int SampleRate, int BitsPerSample, long DataOffset, long DataBytes)
    {
        /// <summary>
        /// 176400 bytes of 16-bit stereo at 44100 Hz are 176400 / (2 * 2 * 44100) = 1 second.
        /// </summary>
        public float Length => DataBytes / (float)(Channels * (BitsPerSample / 8) * SampleRate);
    }

    public static Format ReadFormat(string path)
    {
        using var f = File.OpenRead(path);
        using var r = new BinaryReader(f);
        try
        {
            if (f.Length < 12 || new string(r.ReadChars(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
            r.ReadUInt32();
            if (new string(r.ReadChars(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
            int channels = 0, rate = 0, bits = 0;
            // A chunk header takes 8 bytes; fewer left over at the end are ignored.
            while (f.Position + 8 <= f.Length)
            {
                var id = new string(r.ReadChars(4));
                long size = r.ReadUInt32();
                // Chunks are padded to an even length, so a size of 5 moves on by 6. Taken before
                // the body is read, this also skips format fields left unread.
                long next = f.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    int tag = r.ReadUInt16();
                    channels = r.ReadUInt16();
                    rate = r.ReadInt32();
                    // Byte rate and block size are read only to reach the bit depth behind them.
                    r.ReadInt32();
                    r.ReadUInt16();
                    bits = r.ReadUInt16();
                    // 1 is plain PCM and 0xFFFE the extensible form of the header.
                    if (tag != 1 && tag != 0xFFFE) throw new InvalidDataException($"format {tag} is not PCM");
                    if (bits != 16) throw new InvalidDataException($"{bits}-bit samples (16-bit needed)");
                }
                else if (id == "data")
                {
                    if (channels <= 0 || rate <= 0) throw new InvalidDataException("data before the format chunk");
                    // A declared size beyond the end of the file is cut to the bytes that are
                    // there, so ReadMono never asks for more.
                    return new Format(channels, rate, bits, f.Position, Math.Min(size, f.Length - f.Position));
                }
                f.Position = next;
            }
            throw new InvalidDataException("no data chunk");
        }
        catch (EndOfStreamException) { throw new InvalidDataException($"{path}: truncated WAV file"); }
        catch (InvalidDataException ex) when (!ex.Message.StartsWith(path, StringComparison.Ordinal))
        {
            // Puts the path in front so the message tells which file failed; the filter leaves
            // messages that already start with it.
            throw new InvalidDataException($"{path}: {ex.Message}");
        }
    }

    public static float ReadLength(string path) => ReadFormat(path).Length;

    /// <summary>The samples mixed to mono and resampled to the given rate.</summary>
    public static float[] ReadMono(string path, int rate)
    {
        var fmt = ReadFormat(path);
        var bytes = new byte[fmt.DataBytes];
        using (var f = File.OpenRead(path))
        {
            f.Position = fmt.DataOffset;
            f.ReadExactly(bytes);
        }
        // Whole frames only: 10 bytes of stereo give 2 frames, and the last 2 bytes are dropped.
        int frames = (int)(fmt.DataBytes / (2 * fmt.Channels));
        var mono = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0;
            for (int c = 0; c < fmt.Channels; c++)
            {
                int o = (i * fmt.Channels + c) * 2;
                // Low byte first; the cast to short restores the sign, so bytes 00 80 become
                // -32768 and then -1.
                sum += (short)(bytes[o] | (bytes[o + 1] << 8)) / 32768f;
            }
            mono[i] = sum / fmt.Channels;
        }
        // Leaving on zero frames also keeps frames - 1 below from becoming -1.
        if (fmt.SampleRate == rate || frames == 0) return mono;
        // The product is taken as long because 100000 frames times 44100 already exceeds an int.
        int outCount = (int)((long)frames * rate / fmt.SampleRate);
        var res = new float[outCount];
        double step = fmt.SampleRate / (double)rate;
        for (int i = 0; i < outCount; i++)
        {
            double pos = i * step;
            int a = (int)pos;
            // Past the last input sample there is no neighbour, so that sample is held: with 2
            // frames and step 0.5, position 1.5 uses index 1 twice.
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
