/*
 * Builds animation clips, animator controllers and videos from YAML files. Each public reader
 * loads the root mapping and walks its keys in a switch, where an unknown key is an error that
 * names its place in the file. Keys may come in any order, so values that depend on each other are
 * collected first and checked or combined after the walk. Sprites and clips are looked up by name
 * through functions the caller passes in, and a name that is not found stops the reading. Bad
 * input is reported by throwing what Yaml.Fail returns, so a caller gets a whole object or an
 * exception.
 */
using System.Globalization;
using Pebbleton.Engine.Visuals;
using YamlDotNet.RepresentationModel;

namespace Pebbleton.Engine.Assets;

/// <summary>Reads animation clips (<c>.clip.yaml</c>), controllers (<c>.controller.yaml</c>) and videos (<c>.video.yaml</c>).</summary>
public static class AnimationReader
{
    /// <summary>
    /// Curves and events are added as they are met, while length and loop wait until the walk is
    /// over because they are applied together.
    /// </summary>
    public static AnimationClip ReadClip(string path, string name, Func<string, Sprite?> sprites)
    {
        var y = new Yaml(path);
        var map = y.Map(y.LoadRoot(), "clip");
        var clip = new AnimationClip { Name = name };
        // Null means the file gives no length, which differs from an explicit 0.
        float? length = null;
        bool loop = false;
        foreach (var (k, v) in map)
        {
            var key = y.Str(k, "clip");
            switch (key)
            {
                case "length": length = y.Float(v, "length"); break;
                case "loop": loop = y.Bool(v, "loop"); break;
                case "curves":
                    int i = 0;
                    // Arguments are evaluated left to right, so both labels carry the same index
                    // and i++ takes effect only for the next curve.
                    foreach (var c in y.Seq(v, "curves")) clip.AddCurve(Curve(y, y.Map(c, $"curves[{i}]"), $"curves[{i++}]", sprites));
                    break;
                case "events":
                    int j = 0;
                    foreach (var e in y.Seq(v, "events"))
                    {
                        var em = y.Map(e, $"events[{j}]");
                        // Declared inside the loop so that nothing carries over from the previous
                        // event. An event without a time fires at 0, and one without an argument
                        // passes null.
                        float time = 0; string? fn = null; object? arg = null;
                        foreach (var (ek, ev) in em)
                        {
                            switch (y.Str(ek, "event"))
                            {
                                case "time": time = y.Float(ev, $"events[{j}].time"); break;
                                case "function": fn = y.Str(ev, $"events[{j}].function"); break;
                                case "argument": arg = Yaml.Scalar(ev); break;
                                case var other: throw y.Fail($"events[{j}]: unknown key '{other}'{Yaml.At(ek)}");
                            }
                        }
                        // The function is the only required key of an event. This can be checked
                        // only after all its keys are read.
                        if (string.IsNullOrEmpty(fn)) throw y.Fail($"events[{j}] has no function{Yaml.At(e)}");
                        clip.AddEvent(time, fn, arg);
                        j++;
                    }
                    break;
                default: throw y.Fail($"unknown key '{key}'{Yaml.At(k)}");
            }
        }
        // Zero is accepted, a negative length is not. Without a length only the loop flag is set,
        // and no length is imposed on the clip.
        if (length is { } l)
        {
            if (l < 0) throw y.Fail("length must not be negative");
            clip.WithLength(l, loop);
        }
        else clip.Loop = loop;
        return clip;
    }

    /// <summary>
    /// Reads one curve in two passes: first its keys, then the keyframe values, whose meaning
    /// depends on the property. The text in what, such as curves[2], only labels errors.
    /// </summary>
    static AnimationCurve Curve(Yaml y, YamlMappingNode m, string what, Func<string, Sprite?> sprites)
    {
        string path = "";
        AnimProperty? prop = null;
        var interp = Interpolation.Linear;
        YamlSequenceNode? keys = null;
        foreach (var (k, v) in m)
        {
            switch (y.Str(k, what))
            {
                // A path that is left out or has no scalar value stays empty instead of being an
                // error.
                case "path": path = (v as YamlScalarNode)?.Value ?? ""; break;
                case "property": prop = Property(y, y.Str(v, $"{what}.property"), v); break;
                case "interpolation":
                    interp = y.Str(v, $"{what}.interpolation") switch
                    {
                        "linear" => Interpolation.Linear, "step" or "constant" => Interpolation.Step,
                        var s => throw y.Fail($"{what}.interpolation: '{s}' (linear or step){Yaml.At(v)}"),
                    };
                    break;
                case "keys": keys = y.Seq(v, $"{what}.keys"); break;
                case var other: throw y.Fail($"{what}: unknown key '{other}'{Yaml.At(k)}");
            }
        }
        if (prop is null) throw y.Fail($"{what} has no property{Yaml.At(m)}");
        if (keys is null || keys.Children.Count == 0) throw y.Fail($"{what} has no keys{Yaml.At(m)}");
        // The value nodes are kept unparsed here, because a sprite name, a switch and a number are
        // each read differently.
        var list = new List<(float t, YamlNode v)>();
        foreach (var kn in keys)
        {
            var pair = y.Seq(kn, $"{what}.keys");
            if (pair.Children.Count != 2) throw y.Fail($"{what}.keys: each key is [time, value]{Yaml.At(kn)}");
            list.Add((y.Float(pair[0], $"{what}.keys"), pair[1]));
        }
        // Keys may be written in any order. List.Sort is not stable, so two keys with the same
        // time have no guaranteed order between them.
        list.Sort(static (a, b) => a.t.CompareTo(b.t));
        var ks = new Keyframe[list.Count];
        // Runs parallel to the keyframes for a sprite curve and is empty for other properties.
        var sp = prop == AnimProperty.Sprite ? new Sprite?[list.Count] : Array.Empty<Sprite?>();
        for (int i = 0; i < list.Count; i++)
        {
            var (t, vn) = list[i];
            float value;
            switch (prop)
            {
                case AnimProperty.Sprite:
                {
                    var sname = (vn as YamlScalarNode)?.Value;
                    // An empty value, ~ or null is a deliberate "no sprite" at this key, whereas a
                    // name that cannot be found is an error.
                    if (string.IsNullOrEmpty(sname) || sname == "~" || sname == "null") sp[i] = null;
                    else sp[i] = sprites(sname) ?? throw y.Fail($"{what}: no sprite '{sname}'{Yaml.At(vn)}");
                    // A keyframe holds only a number, so a sprite key stores its index into the
                    // sprite array. Sorted keys [0, a] and [0.5, b] give the values 0 and 1 with
                    // the sprites a and b.
                    value = i;
                    break;
                }
                case AnimProperty.Active or AnimProperty.Enabled:
                    // Switches are stored as numbers too: 1 for on, 0 for off.
                    value = y.Bool(vn, $"{what}.keys") ? 1 : 0;
                    break;
                default:
                    value = y.Float(vn, $"{what}.keys");
                    break;
            }
            ks[i] = new Keyframe(t, value);
        }
        return new AnimationCurve { Path = path, Property = prop.Value, Interpolation = interp, Keys = ks, Sprites = sp };
    }

    /// <summary>
    /// Maps the file's spelling to the animated property; rotation is accepted as a short form of
    /// rotation.z. The node is passed only to locate an error.
    /// </summary>
    static AnimProperty Property(Yaml y, string s, YamlNode at) => s switch
    {
        "position.x" => AnimProperty.PositionX,
        "position.y" => AnimProperty.PositionY,
        "rotation" or "rotation.z" => AnimProperty.RotationZ,
        "scale.x" => AnimProperty.ScaleX,
        "scale.y" => AnimProperty.ScaleY,
        "alpha" => AnimProperty.Alpha,
        "active" => AnimProperty.Active,
        "sprite" => AnimProperty.Sprite,
        "enabled" => AnimProperty.Enabled,
        "fill" => AnimProperty.FillAmount,
        "size.x" => AnimProperty.SizeX,
        "size.y" => AnimProperty.SizeY,
        _ => throw y.Fail($"unknown property '{s}' (position.x/y, rotation.z, scale.x/y, size.x/y, alpha, fill, active, enabled, sprite){Yaml.At(at)}"),
    };

    /// <summary>
    /// Parameters, states and transitions are collected as written, and the controller is compiled
    /// once at the end, so a transition may stand in the file before the states it names.
    /// </summary>
    public static AnimatorController ReadController(string path, string name, Func<string, AnimationClip?> clips)
    {
        var y = new Yaml(path);
        var map = y.Map(y.LoadRoot(), "controller");
        var c = new AnimatorController { Name = name };
        foreach (var (k, v) in map)
        {
            var key = y.Str(k, "controller");
            switch (key)
            {
                case "default": c.DefaultState = y.Str(v, "default"); break;
                case "parameters":
                    foreach (var (pk, pv) in y.Map(v, "parameters"))
                    {
                        var pname = y.Str(pk, "parameter");
                        string type; float def = 0;
                        // A parameter is written either short, as Speed: float, or as a mapping
                        // with type and default. The short form starts at 0.
                        if (pv is YamlMappingNode pm)
                        {
                            // If the mapping has no type key, this empty text matches no known
                            // type and is rejected below.
                            type = "";
                            foreach (var (ak, av) in pm)
                            {
                                switch (y.Str(ak, pname))
                                {
                                    case "type": type = y.Str(av, $"{pname}.type"); break;
                                    case "default":
                                        var ds = y.Str(av, $"{pname}.default");
                                        // Defaults are kept as floats whatever the parameter's
                                        // type: true becomes 1, false 0, and other text must be a
                                        // number.
                                        def = ds is "true" ? 1 : ds is "false" ? 0 : y.Float(av, $"{pname}.default");
                                        break;
                                    case var other: throw y.Fail($"parameter '{pname}': unknown key '{other}'{Yaml.At(ak)}");
                                }
                            }
                        }
                        else type = y.Str(pv, pname);
                        var pt = type switch
                        {
                            "int" => AnimatorParameterType.Int, "float" => AnimatorParameterType.Float,
                            "bool" => AnimatorParameterType.Bool, "trigger" => AnimatorParameterType.Trigger,
                            _ => throw y.Fail($"parameter '{pname}': type '{type}' (int, float, bool, trigger){Yaml.At(pv)}"),
                        };
                        c.Parameters.Add(new AnimatorParameter { Name = pname, Type = pt, Default = def });
                    }
                    break;
                case "states":
                    foreach (var (sk, sv) in y.Map(v, "states"))
                    {
                        var sname = y.Str(sk, "state");
                        // A state can be a mapping with clip and speed, a bare clip name, or an
                        // empty value or ~. The last leaves it without a clip, at speed 1.
                        AnimationClip? clip = null; float speed = 1;
                        if (sv is YamlMappingNode sm)
                            foreach (var (ak, av) in sm)
                            {
                                switch (y.Str(ak, sname))
                                {
                                    case "clip":
                                        var cn = y.Str(av, $"{sname}.clip");
                                        clip = clips(cn) ?? throw y.Fail($"state '{sname}': no animation clip '{cn}'{Yaml.At(av)}");
                                        break;
                                    case "speed": speed = y.Float(av, $"{sname}.speed"); break;
                                    case var other: throw y.Fail($"state '{sname}': unknown key '{other}'{Yaml.At(ak)}");
                                }
                            }
                        else if (sv is YamlScalarNode { Value: { Length: > 0 } cn2 } && cn2 != "~")
                            clip = clips(cn2) ?? throw y.Fail($"state '{sname}': no animation clip '{cn2}'{Yaml.At(sv)}");
                        c.States.Add(new AnimatorState { Name = sname, Clip = clip, Speed = speed });
                    }
                    break;
                case "transitions":
                    int i = 0;
                    foreach (var tn in y.Seq(v, "transitions"))
                    {
                        var tm = y.Map(tn, $"transitions[{i}]");
                        // Reset for each transition; a null exit time means none was given, so an
                        // explicit 0 still counts as one.
                        string? from = null, to = null; float? exit = null; bool self = false;
                        var conds = new List<AnimatorCondition>();
                        foreach (var (ak, av) in tm)
                        {
                            switch (y.Str(ak, "transition"))
                            {
                                case "from": from = y.Str(av, "from"); break;
                                case "to": to = y.Str(av, "to"); break;
                                case "exitTime": exit = y.Float(av, "exitTime"); break;
                                case "toSelf": self = y.Bool(av, "toSelf"); break;
                                case "when":
                                    // Accepts one condition or a list of them; both end up in the
                                    // same list.
                                    if (av is YamlSequenceNode cs) foreach (var cn in cs) conds.Add(Condition(y, y.Str(cn, "when"), cn));
                                    else conds.Add(Condition(y, y.Str(av, "when"), av));
                                    break;
                                case var other: throw y.Fail($"transitions[{i}]: unknown key '{other}'{Yaml.At(ak)}");
                            }
                        }
                        if (from is null || to is null) throw y.Fail($"transitions[{i}] needs 'from' and 'to'{Yaml.At(tn)}");
                        // Without a condition or an exit time nothing could set the transition
                        // off. An empty when list counts as no condition.
                        if (exit is null && conds.Count == 0) throw y.Fail($"transitions[{i}] needs 'when' or 'exitTime'{Yaml.At(tn)}");
                        c.Transitions.Add(new AnimatorTransition
                        {
                            From = from == "any" ? null : from, To = to, ExitTime = exit, Conditions = conds, CanTransitionToSelf = self,
                        });
                        i++;
                    }
                    break;
                default: throw y.Fail($"unknown key '{key}'{Yaml.At(k)}");
            }
        }
        // Compile sees the whole controller; its complaint is rethrown through Fail so that it
        // reads like the other errors of this file.
        try { c.Compile(); }
        catch (InvalidDataException ex) { throw y.Fail(ex.Message); }
        return c;
    }

    /// <summary>"Name" (bool true / trigger set), "!Name" (bool false) or "Name op value" with op ==, !=, &gt;, &lt;.</summary>
    static AnimatorCondition Condition(Yaml y, string text, YamlNode at)
    {
        var s = text.Trim();
        // Operators are tried in this order, not by position in the text. There is no >= or <=:
        // "Speed >= 3" splits at >, leaves "= 3" and fails as not a number.
        foreach (var op in new[] { "==", "!=", ">", "<" })
        {
            int i = s.IndexOf(op, StringComparison.Ordinal);
            // An operator at the very start has no parameter name before it and is not taken as
            // one.
            if (i <= 0) continue;
            var p = s[..i].Trim();
            var vs = s[(i + op.Length)..].Trim();
            // Comparing with true or false becomes a plain switch test. For "Open != false" both
            // inner comparisons are false, hence equal, which gives If, the same as "Open" alone.
            if (op is "==" or "!=" && vs is "true" or "false")
                return new AnimatorCondition { Parameter = p, Mode = (op == "==") == (vs == "true") ? ConditionMode.If : ConditionMode.IfNot };
            // The invariant culture makes the point the decimal sign on every system, so "Speed >
            // 0.5" gives the threshold 0.5 everywhere.
            if (!float.TryParse(vs, NumberStyles.Float, CultureInfo.InvariantCulture, out var th))
                throw y.Fail($"condition '{text}': '{vs}' is not a number{Yaml.At(at)}");
            var mode = op switch { "==" => ConditionMode.Equals, "!=" => ConditionMode.NotEqual, ">" => ConditionMode.Greater, _ => ConditionMode.Less };
            return new AnimatorCondition { Parameter = p, Mode = mode, Threshold = th };
        }
        // Tried after the operators, so "Speed != 2" is a comparison and "!Grounded" a negation.
        if (s.StartsWith('!')) return new AnimatorCondition { Parameter = s[1..].Trim(), Mode = ConditionMode.IfNot };
        if (s.Length == 0) throw y.Fail($"empty condition{Yaml.At(at)}");
        return new AnimatorCondition { Parameter = s, Mode = ConditionMode.If };
    }

    /// <summary>
    /// Frames keep the order of the file, and a sprite may be listed more than once. Without their
    /// keys the rate is 12 frames per second and the preparation time 0.
    /// </summary>
    public static VideoClip ReadVideo(string path, string name, Func<string, Sprite?> sprites)
    {
        var y = new Yaml(path);
        var map = y.Map(y.LoadRoot(), "video");
        float fps = 12, prepare = 0;
        var frames = new List<Sprite>();
        foreach (var (k, v) in map)
        {
            switch (y.Str(k, "video"))
            {
                case "fps": fps = y.Float(v, "fps"); break;
                case "prepare": prepare = y.Float(v, "prepare"); break;
                case "frames":
                    foreach (var f in y.Seq(v, "frames"))
                    {
                        var sn = y.Str(f, "frames");
                        frames.Add(sprites(sn) ?? throw y.Fail($"frames: no sprite '{sn}'{Yaml.At(f)}"));
                    }
                    break;
                case var other: throw y.Fail($"unknown key '{other}'{Yaml.At(k)}");
            }
        }
        // Checked after the walk, so the default rate passes and a frames key that is missing or
        // empty is caught just below.
        if (fps <= 0) throw y.Fail("fps must be positive");
        if (frames.Count == 0) throw y.Fail("a video needs at least one frame");
        return new VideoClip { Name = name, FrameRate = fps, PrepareSeconds = prepare, Frames = frames };
    }
}
