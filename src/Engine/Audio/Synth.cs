/*
 * Render sizes a buffer by the voice that ends last, lets RenderVoice add each voice into it, then
 * scales and clamps the mix. RenderVoice goes through a voice's notes and works out pitch,
 * oscillator, low-pass and envelope for each sample. TryParseNote and NoteName translate between
 * note text and pitch and take no part in rendering. No state is kept between calls.
 */
namespace Pebbleton.Engine.Audio;

/// <summary>
/// Turns recipes into mono PCM at 44100 Hz. Deterministic: the same recipe gives the same samples.
/// Oscillators (sine, square, triangle, saw, noise), ADSR envelope, pitch slides, note sequences, vibrato,
/// a one-pole low-pass and volume.
/// </summary>
public static class Synth
{
    const int Rate = AudioClip.SampleRate;

    /// <summary>Seconds the recipe lasts, without synthesizing it.</summary>
    public static float Length(SoundRecipe r)
    {
        float end = 0;
        foreach (var v in r.Voices) end = Math.Max(end, v.End);
        return end;
    }

    /// <summary>
    /// Rounds up so a last partial sample still has room; 0.25 s gives 11025 samples, and a recipe
    /// without voices gives 0.
    /// </summary>
    public static int SampleCount(SoundRecipe r) => (int)MathF.Ceiling(Length(r) * Rate);

    public static float[] Render(SoundRecipe r)
    {
        var buf = new float[SampleCount(r)];
        foreach (var v in r.Voices) RenderVoice(v, buf);
        float vol = r.Volume;
        // Clamping waits until the voices are summed and scaled: two peaks of 0.8 add up to 1.6,
        // which a recipe volume of 0.5 brings back to 0.8 unclipped.
        for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i] * vol, -1f, 1f);
        return buf;
    }

    static void RenderVoice(SoundVoice v, float[] buf)
    {
        int count = v.NoteCount;
        int perSeq = v.Notes.Count == 0 ? 1 : v.Notes.Count;
        // The xorshift below can never leave a zero state, so seed 0 counts as 1. The state runs
        // on through the notes, so repeated noise notes differ.
        uint noise = (uint)(v.Seed == 0 ? 1 : v.Seed) * 2654435761u;
        if (noise == 0) noise = 1;
        for (int n = 0; n < count; n++)
        {
            // The remainder makes the sequence repeat: with 3 notes and Repeat 2, n = 4 plays the
            // note at index 1.
            float f0 = v.Notes.Count == 0 ? v.Frequency : v.Notes[n % perSeq];
            // A rest writes nothing but still takes its time, as note starts are computed from n.
            // Noise goes on, since 0 means white there.
            if (f0 <= 0 && v.Wave != Wave.Noise) continue;
            float f1 = v.SlideTo > 0 && v.Notes.Count == 0 ? v.SlideTo : f0 * MathF.Pow(2f, v.Bend / 12f);
            // The release is not part of the spacing, so a tail longer than Gap sounds over the
            // next note and the two add up.
            float start = v.Start + n * (v.NoteLength + v.Gap);
            int s0 = (int)(start * Rate);
            int hold = (int)(v.NoteLength * Rate);
            int total = hold + (int)(v.Release * Rate);
            double phase = 0;
            float lp = 0, held = 0;
            // Share of the distance to the input that the filter covers per sample: about 0.13 for
            // 1000 Hz, and 1 lets the input through unchanged.
            float cut = v.LowPass > 0 ? 1f - MathF.Exp(-2f * MathF.PI * v.LowPass / Rate) : 1f;
            double noiseClock = 0;
            for (int i = 0; i < total; i++)
            {
                int at = s0 + i;
                // The buffer length comes from a separate float sum, so rounding may put the last
                // samples past its end.
                if (at >= buf.Length) break;
                float t = i / (float)Rate;
                // Goes from 0 to 1 over the hold and stays at 1 in the release. A slide from 440
                // to 880 Hz is at about 622 Hz halfway.
                float k = hold > 0 ? Math.Min(1f, i / (float)hold) : 1f;
                // exponential slide sounds even across octaves
                float f = f0 > 0 && f1 > 0 ? f0 * MathF.Pow(f1 / f0, k) : f0;
                if (v.VibratoRate > 0 && v.VibratoDepth != 0)
                    f *= MathF.Pow(2f, v.VibratoDepth / 12f * MathF.Sin(2f * MathF.PI * v.VibratoRate * t));
                float x;
                switch (v.Wave)
                {
                    case Wave.Noise:
                        // At 4410 Hz the clock gains 0.1 per sample, so a new random value comes
                        // about every ten samples and is held in between.
                        noiseClock += f > 0 ? f / Rate : 1;
                        if (noiseClock >= 1 || f <= 0)
                        {
                            noiseClock -= Math.Floor(noiseClock);
                            noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
                            held = (noise / (float)uint.MaxValue) * 2f - 1f;
                        }
                        x = held;
                        break;
                    default:
                        // Adding up steps, instead of computing the phase from t, keeps the wave
                        // continuous while slides and vibrato change f.
                        phase += f / Rate;
                        phase -= Math.Floor(phase);
                        float p = (float)phase;
                        x = v.Wave switch
                        {
                            Wave.Sine => MathF.Sin(2f * MathF.PI * p),
                            Wave.Square => p < v.Duty ? 0.7f : -0.7f,
                            Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                            _ => (2f * p - 1f) * 0.8f,
                        };
                        break;
                }
                lp += cut * (x - lp);
                buf[at] += lp * Envelope(v, i, hold) * v.Volume;
            }
        }
    }

    /// <summary>
    /// Attack and decay advance only during the hold, so the release falls from whatever level was
    /// reached. With an attack of 0.1 s and a hold of 0.05 s it starts from 0.5.
    /// </summary>
    static float Envelope(SoundVoice v, int i, int hold)
    {
        float t = i / (float)Rate;
        float a = Math.Max(v.Attack, 0f), d = Math.Max(v.Decay, 0f), s = Math.Clamp(v.Sustain, 0f, 1f);
        float level;
        float heldFor = hold / (float)Rate;
        float tt = Math.Min(t, heldFor);
        if (tt < a) level = a > 0 ? tt / a : 1f;
        else if (tt < a + d) level = 1f - (1f - s) * ((tt - a) / d);
        else level = s;
        if (t <= heldFor) return level;
        // The lower limit keeps a release of 0 from dividing by zero.
        float r = Math.Max(v.Release, 1e-4f);
        float rel = 1f - (t - heldFor) / r;
        return rel <= 0 ? 0 : level * rel;
    }

    static readonly string[] NoteNames = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };

    /// <summary>Parses a note name ("A4", "C#5", "Eb3") or a number of Hz; "-" or "rest" is 0.</summary>
    public static bool TryParseNote(string text, out float hz)
    {
        hz = 0;
        var s = text.Trim();
        if (s is "-" or "rest" or "_") return true;
        // Plain numbers are tried before note names; a negative one is refused.
        if (float.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out hz)) return hz >= 0;
        if (s.Length < 2) return false;
        int semi = char.ToUpperInvariant(s[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1 };
        if (semi < 0) return false;
        int i = 1;
        // A flat may step below C: Cb4 gives semi -1 and so MIDI 59, the same as B3.
        if (s[i] == '#') { semi++; i++; }
        else if (s[i] == 'b') { semi--; i++; }
        if (!int.TryParse(s.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        // A4 gives (4 + 1) * 12 + 9 = 69, which is 440 Hz.
        int midi = (octave + 1) * 12 + semi;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }

    /// <summary>
    /// MIDI 69 gives index 9 and octave 4, so "A4". Black keys come out as sharps.
    /// </summary>
    internal static string NoteName(int midi) => NoteNames[midi % 12] + (midi / 12 - 1);
}
