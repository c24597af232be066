namespace Pebbleton.Engine.Audio;

/// <summary>
/// A sound: a 16-bit PCM WAV file or a synthesizer recipe. Samples are mono floats at <see cref="SampleRate"/>,
/// made once and cached.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    readonly object gate = new();
    float[]? samples;
    float length = -1;

    public string? FilePath { get; init; }
    public SoundRecipe? Recipe { get; init; }

    /// <summary>Seconds (a file's header, or the recipe's computed length; nothing is synthesized for it).</summary>
    public float Length
    {
        get
        {
            if (length >= 0) return length;
            if (samples is not null) return length = samples.Length / (float)SampleRate;
            if (FilePath is not null) return length = WavFile.ReadLength(FilePath);
            if (Recipe is not null) return length = Synth.Length(Recipe);
            return length = 0;
        }
        init => length = value;
    }

    public static AudioClip FromRecipe(string name, SoundRecipe recipe) => new() { Name = name, Recipe = recipe };
    public static AudioClip FromFile(string name, string path) => new() { Name = name, FilePath = path };
    public static AudioClip FromSamples(string name, float[] samples) => new AudioClip { Name = name }.WithSamples(samples);

    /// <summary>A silent clip of a given length (tests, placeholders).</summary>
    public static AudioClip Silent(string name, float seconds) => new() { Name = name, Length = seconds };

    AudioClip WithSamples(float[] s) { samples = s; return this; }

    /// <summary>Mono PCM at 44100 Hz, synthesized or decoded on first use.</summary>
    public float[] GetSamples()
    {
        var s = samples;
        if (s is not null) return s;
        lock (gate)
        {
            if (samples is not null) return samples;
            if (FilePath is not null) samples = WavFile.ReadMono(FilePath, SampleRate);
            else if (Recipe is not null) samples = Synth.Render(Recipe);
            else samples = new float[(int)(Math.Max(0, length) * SampleRate)];
            return samples;
        }
    }
}
