namespace Pebbleton.Engine.Visuals;

/// <summary>What a curve of a clip drives on its target object.</summary>
public enum AnimProperty
{
    PositionX, PositionY, RotationZ, ScaleX, ScaleY,
    /// <summary>Colour alpha of the image, sprite renderer or text label.</summary>
    Alpha,
    /// <summary>The target object's active flag (stepped).</summary>
    Active,
    /// <summary>The picture of the image or sprite renderer (stepped; keys index <see cref="AnimationCurve.Sprites"/>).</summary>
    Sprite,
    /// <summary>The enabled switch of the image, sprite renderer or text label (stepped).</summary>
    Enabled,
    FillAmount, SizeX, SizeY,
}

public enum Interpolation { Linear, Step }

public struct Keyframe
{
    public float Time, Value;
    public Keyframe(float time, float value) { Time = time; Value = value; }
}

/// <summary>Keyframes of one property of one object, addressed by a path relative to the animated object ("" = itself).</summary>
public sealed class AnimationCurve
{
    public string Path { get; init; } = "";
    public AnimProperty Property { get; init; }
    public Interpolation Interpolation { get; init; }
    /// <summary>Keys sorted by time.</summary>
    public Keyframe[] Keys { get; init; } = Array.Empty<Keyframe>();
    /// <summary>For sprite curves: the pictures the key values index.</summary>
    public Sprite?[] Sprites { get; init; } = Array.Empty<Sprite?>();

    public bool IsStepped => Interpolation == Interpolation.Step || Property is AnimProperty.Active or AnimProperty.Sprite or AnimProperty.Enabled;

    public float Evaluate(float time)
    {
        var k = Keys;
        if (k.Length == 0) return 0;
        if (time <= k[0].Time) return k[0].Value;
        int last = k.Length - 1;
        if (time >= k[last].Time) return k[last].Value;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (k[mid].Time <= time) lo = mid; else hi = mid;
        }
        if (IsStepped) return k[lo].Value;
        float span = k[hi].Time - k[lo].Time;
        float t = span > 0 ? (time - k[lo].Time) / span : 1f;
        return k[lo].Value + (k[hi].Value - k[lo].Value) * t;
    }
}

/// <summary>At a time of a clip, calls an operation by name on the behaviours of the animated object.</summary>
public sealed class AnimationEvent
{
    public float Time { get; init; }
    public string Function { get; init; } = "";
    public object? Argument { get; init; }
}

/// <summary>Keyframed properties and timed events; loaded from <c>assets/animations/&lt;name&gt;.clip.yaml</c>.</summary>
public sealed class AnimationClip : Asset
{
    readonly List<AnimationCurve> curves = new();
    readonly List<AnimationEvent> events = new();

    /// <summary>Seconds; when unset it is the time of the last key or event.</summary>
    public float Length { get; set; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationCurve> Curves => curves;
    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddCurve(string path, AnimProperty property, Interpolation interpolation, params Keyframe[] keys)
    {
        var sorted = (Keyframe[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        curves.Add(new AnimationCurve { Path = path, Property = property, Interpolation = interpolation, Keys = sorted });
        GrowLength(sorted.Length > 0 ? sorted[^1].Time : 0);
        return this;
    }

    public AnimationClip AddCurve(AnimationCurve curve)
    {
        curves.Add(curve);
        GrowLength(curve.Keys.Length > 0 ? curve.Keys[^1].Time : 0);
        return this;
    }

    /// <summary>Adds a sprite swap curve: at each time the picture becomes the given sprite.</summary>
    public AnimationClip AddSpriteCurve(string path, params (float time, Sprite? sprite)[] keys)
    {
        var ks = new Keyframe[keys.Length];
        var sprites = new Sprite?[keys.Length];
        for (int i = 0; i < keys.Length; i++) { ks[i] = new Keyframe(keys[i].time, i); sprites[i] = keys[i].sprite; }
        return AddCurve(new AnimationCurve { Path = path, Property = AnimProperty.Sprite, Interpolation = Interpolation.Step, Keys = ks, Sprites = sprites });
    }

    public AnimationClip AddEvent(float time, string function, object? argument = null)
    {
        var e = new AnimationEvent { Time = time, Function = function, Argument = argument };
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, e);
        GrowLength(time);
        return this;
    }

    bool lengthSet;

    /// <summary>Fixes the length (a clip may run on past its last key).</summary>
    public AnimationClip WithLength(float seconds, bool loop)
    {
        Length = seconds;
        Loop = loop;
        lengthSet = true;
        return this;
    }

    void GrowLength(float t)
    {
        if (!lengthSet && t > Length) Length = t;
    }
}
