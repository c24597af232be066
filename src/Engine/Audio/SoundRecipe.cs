namespace Pebbleton.Engine.Audio;

public enum Wave { Sine, Square, Triangle, Saw, Noise }

/// <summary>One synthesizer voice: an oscillator playing a note or a sequence of notes through an envelope.</summary>
public sealed class SoundVoice
{
    public Wave Wave { get; set; } = Wave.Sine;
    /// <summary>Hz of the note when there is no sequence (for noise: how often it changes; 0 = white).</summary>
    public float Frequency { get; set; } = 440f;
    /// <summary>Hz reached at the end of each note (pitch slide); 0 = none. Applies to a single note.</summary>
    public float SlideTo { get; set; }
    /// <summary>Semitones the pitch moves over each note (pitch slide for sequences); 0 = none.</summary>
    public float Bend { get; set; }
    /// <summary>Note frequencies in Hz played one after another; 0 is a rest. Empty = one note at <see cref="Frequency"/>.</summary>
    public List<float> Notes { get; set; } = new();
    /// <summary>Seconds each note is held (before its release).</summary>
    public float NoteLength { get; set; } = 0.2f;
    /// <summary>Seconds of silence between notes.</summary>
    public float Gap { get; set; }
    /// <summary>How many times the sequence plays.</summary>
    public int Repeat { get; set; } = 1;
    public float Attack { get; set; } = 0.005f;
    public float Decay { get; set; }
    /// <summary>Level held after the decay, 0..1.</summary>
    public float Sustain { get; set; } = 1f;
    public float Release { get; set; } = 0.05f;
    /// <summary>Vibrato speed in Hz; 0 = none.</summary>
    public float VibratoRate { get; set; }
    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; set; }
    /// <summary>Low-pass cutoff in Hz; 0 = open.</summary>
    public float LowPass { get; set; }
    /// <summary>Pulse width of the square wave, 0..1.</summary>
    public float Duty { get; set; } = 0.5f;
    public float Volume { get; set; } = 0.8f;
    /// <summary>Seconds after the start of the sound this voice begins.</summary>
    public float Start { get; set; }
    /// <summary>Seed of the noise generator.</summary>
    public int Seed { get; set; } = 1;

    public int NoteCount => (Notes.Count == 0 ? 1 : Notes.Count) * Math.Max(1, Repeat);

    /// <summary>Seconds from the sound's start to the end of this voice's last release.</summary>
    public float End => Start + NoteCount * NoteLength + (NoteCount - 1) * Gap + Release;
}

/// <summary>A sound made by the synthesizer: voices mixed together, then a volume.</summary>
public sealed class SoundRecipe
{
    public List<SoundVoice> Voices { get; set; } = new();
    public float Volume { get; set; } = 1f;

    public static SoundRecipe Of(params SoundVoice[] voices)
    {
        var r = new SoundRecipe();
        r.Voices.AddRange(voices);
        return r;
    }
}
