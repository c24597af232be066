/*
 * Turns the YAML recipe book into SoundRecipe objects for the asset store. ReadFile walks the top
 * map, Recipe decides between the one-voice and the many-voice form, and Voice fills one
 * SoundVoice key by key, with Note handling pitches. Unknown keys and bad values stop the whole
 * read with an AssetException, so a caller gets a complete book or none. Nothing is kept between
 * calls.
 */
using Pebbleton.Engine.Audio;
using YamlDotNet.RepresentationModel;

namespace Pebbleton.Engine.Assets;

/// <summary>Reads the sound recipe book: a YAML map from clip name to recipe.</summary>
public static class RecipeReader
{
    public static Dictionary<string, SoundRecipe> ReadFile(string path)
    {
        var y = new Yaml(path);
        var result = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        var root = y.LoadRoot();
        // An empty file is a valid book with no recipes.
        if (root is null) return result;
        foreach (var (k, v) in y.Map(root, "recipes"))
        {
            var name = y.Str(k, "recipe name");
            if (!result.TryAdd(name, Recipe(y, v, name))) throw y.Fail($"recipe '{name}' appears twice");
        }
        return result;
    }

    /// <summary>
    /// A recipe is either a map with a 'voices' list or a single voice written directly as the map.
    /// 'volume' follows the form: beside 'voices' it sets the recipe's volume, otherwise it sets
    /// the voice's own.
    /// </summary>
    static SoundRecipe Recipe(Yaml y, YamlNode node, string name)
    {
        var map = y.Map(node, $"recipe '{name}'");
        var r = new SoundRecipe();
        if (map.Children.ContainsKey(new YamlScalarNode("voices")))
        {
            foreach (var (k, v) in map)
            {
                var key = y.Str(k, name);
                switch (key)
                {
                    case "voices":
                        int i = 0;
                        // Arguments are evaluated left to right, so Map sees index i and Voice
                        // gets the same index before it is raised; errors read like
                        // 'laser.voices[0]'.
                        foreach (var vn in y.Seq(v, $"{name}.voices")) r.Voices.Add(Voice(y, y.Map(vn, $"{name}.voices[{i}]"), $"{name}.voices[{i++}]"));
                        break;
                    case "volume": r.Volume = y.Float(v, $"{name}.volume"); break;
                    default: throw y.Fail($"recipe '{name}': unknown key '{key}' (a recipe with voices takes only 'voices' and 'volume'){Yaml.At(k)}");
                }
            }
            if (r.Voices.Count == 0) throw y.Fail($"recipe '{name}' has no voices");
        }
        else r.Voices.Add(Voice(y, map, name));
        return r;
    }

    /// <summary>
    /// Keys are matched by exact case and applied in file order. The path in 'what' is only used to
    /// build error messages.
    /// </summary>
    static SoundVoice Voice(Yaml y, YamlMappingNode map, string what)
    {
        var v = new SoundVoice();
        bool lengthGiven = false;
        foreach (var (k, n) in map)
        {
            var key = y.Str(k, what);
            string w = $"{what}.{key}";
            switch (key)
            {
                case "wave":
                    v.Wave = y.Str(n, w).ToLowerInvariant() switch
                    {
                        "sine" => Wave.Sine, "square" => Wave.Square, "triangle" => Wave.Triangle, "saw" => Wave.Saw, "noise" => Wave.Noise,
                        var s => throw y.Fail($"{w}: unknown wave '{s}' (sine, square, triangle, saw, noise){Yaml.At(n)}"),
                    };
                    break;
                case "freq": v.Frequency = Note(y, n, w); break;
                case "to": v.SlideTo = Note(y, n, w); break;
                case "bend": v.Bend = y.Float(n, w); break;
                // Takes a YAML list or one string split at spaces, so 'C4 E4 G4' gives three
                // notes. Each part is wrapped in a node so that Note can parse both forms.
                case "notes":
                    v.Notes.Clear();
                    if (n is YamlSequenceNode seq) foreach (var e in seq) v.Notes.Add(Note(y, e, w));
                    else foreach (var part in y.Str(n, w).Split(' ', StringSplitOptions.RemoveEmptyEntries)) v.Notes.Add(Note(y, new YamlScalarNode(part), w));
                    break;
                // Two spellings of one setting; if both are present, the later one wins.
                case "length": case "note": v.NoteLength = y.Float(n, w); lengthGiven = true; break;
                case "gap": v.Gap = y.Float(n, w); break;
                // Zero and negative counts become 1, so the voice is played at least once.
                case "repeat": v.Repeat = Math.Max(1, y.Int(n, w)); break;
                case "attack": v.Attack = y.Float(n, w); break;
                case "decay": v.Decay = y.Float(n, w); break;
                case "sustain": v.Sustain = y.Float(n, w); break;
                case "release": v.Release = y.Float(n, w); break;
                // A rate alone would have no effect at depth 0, so a depth of 0.5 is filled in. A
                // nonzero depth read earlier is kept, and one read later replaces the 0.5.
                case "vibrato": v.VibratoRate = y.Float(n, w); if (v.VibratoDepth == 0) v.VibratoDepth = 0.5f; break;
                case "vibratoDepth": v.VibratoDepth = y.Float(n, w); break;
                case "lowpass": v.LowPass = y.Float(n, w); break;
                case "duty": v.Duty = y.Float(n, w); break;
                case "volume": v.Volume = y.Float(n, w); break;
                case "start": v.Start = y.Float(n, w); break;
                case "seed": v.Seed = y.Int(n, w); break;
                default: throw y.Fail($"{what}: unknown key '{key}'{Yaml.At(k)}");
            }
        }
        // Runs after the loop because keys come in any order. An explicit length of 0 is kept, and
        // a voice with notes but no length keeps SoundVoice's own default.
        if (!lengthGiven && v.Notes.Count == 0) v.NoteLength = 0.2f;
        // Zero is allowed for each of these; only negative times are refused.
        if (v.NoteLength < 0 || v.Release < 0 || v.Attack < 0 || v.Decay < 0 || v.Gap < 0 || v.Start < 0)
            throw y.Fail($"{what}: times must not be negative");
        return v;
    }

    /// <summary>
    /// Returns hertz, whether the text is a note name or a plain frequency.
    /// </summary>
    static float Note(Yaml y, YamlNode n, string what)
    {
        var s = y.Str(n, what);
        return Synth.TryParseNote(s, out var hz) ? hz : throw y.Fail($"{what}: '{s}' is neither a note (A4, C#5, Eb3) nor a frequency{Yaml.At(n)}");
    }
}
