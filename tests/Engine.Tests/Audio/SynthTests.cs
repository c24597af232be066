/*
 * Checks that recipes render to repeatable samples of the computed length, that a slide moves the
 * pitch, that note names become frequencies and that clips keep their rendered samples. The tests
 * work on the returned sample array alone, with pitch measured by counting zero crossings.
 */
using Pebbleton.Engine.Audio;

namespace Pebbleton.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// The 0 among the notes still takes up a note's time. The noise voice ends at 0.37 seconds,
    /// before the other one, so it does not affect the length; its fixed seed lets two renderings
    /// match.
    /// </summary>
    static SoundRecipe Chime() => SoundRecipe.Of(
        new SoundVoice { Wave = Wave.Triangle, Notes = { 523.25f, 659.25f, 0, 783.99f }, NoteLength = 0.1f, Gap = 0.02f, Release = 0.15f, VibratoRate = 5, VibratoDepth = 0.3f, LowPass = 3000 },
        new SoundVoice { Wave = Wave.Noise, Frequency = 0, NoteLength = 0.05f, Release = 0.02f, Volume = 0.3f, Start = 0.3f, Seed = 9 });

    [Fact]
    public void Rendering_is_deterministic_and_matches_the_computed_length()
    {
        var a = Synth.Render(Chime());
        var b = Synth.Render(Chime());
        Assert.Equal(a, b);
        // four notes of 0.1 with three gaps of 0.02, then the release
        Assert.Equal(0.4f + 0.06f + 0.15f, Synth.Length(Chime()), 4);
        Assert.Equal(Synth.SampleCount(Chime()), a.Length);
        Assert.Contains(a, s => MathF.Abs(s) > 0.1f);
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_slide_changes_pitch_over_the_note()
    {
        var r = SoundRecipe.Of(new SoundVoice { Wave = Wave.Square, Frequency = 200, SlideTo = 800, NoteLength = 1, Attack = 0, Release = 0.01f });
        var s = Synth.Render(r);
        // Counts rises from below zero to zero or above, one per cycle, within n samples starting
        // at from.
        int Crossings(int from, int n) { int c = 0; for (int i = from + 1; i < from + n; i++) if (s[i - 1] < 0 && s[i] >= 0) c++; return c; }
        // Each window is a tenth of a second at 44100 samples a second, the first and the last of
        // the note. Steady tones of 200 and 800 Hz would give 20 and 80 crossings; the ranges
        // allow for the pitch moving inside the window.
        int early = Crossings(0, 4410), late = Crossings(39690, 4410);
        Assert.InRange(early, 18, 26);
        Assert.InRange(late, 70, 82);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Eb4", 311.13f)]
    [InlineData("330", 330f)]
    [InlineData("-", 0f)]
    public void Note_names_become_frequencies(string note, float hz)
    {
        // A plain number is read as hertz, and a dash parses successfully as 0.
        Assert.True(Synth.TryParseNote(note, out var f));
        Assert.Equal(hz, f, 1);
    }

    [Fact]
    public void A_clip_length_needs_no_synthesis_and_samples_are_cached()
    {
        var clip = AudioClip.FromRecipe("chime", Chime());
        Assert.Equal(Synth.Length(Chime()), clip.Length);
        // Both calls must return the very same array, so the second one renders nothing.
        Assert.Same(clip.GetSamples(), clip.GetSamples());
    }
}
