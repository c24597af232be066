/*
 * Holds, for curve i of a clip, its target object and drawable at index i of two parallel arrays,
 * so a pose is written without path lookups. ClipPlayback keeps one binding per clip: it calls
 * Invalidate and Resolve when the clip restarts, Resolve at each loop wrap, and Apply to write the
 * pose.
 */
namespace Pebbleton.Engine.Visuals;

/// <summary>Where each curve of a clip lands on one animated object: resolved once per clip, then reused.</summary>
sealed class ClipBinding
{
    public readonly AnimationClip Clip;
    readonly SceneObject?[] targets;
    readonly Component?[] drawables;
    /// <summary>
    /// -1 forces a full pass, 0 makes Resolve return at once, and a positive count of unresolved
    /// curves makes it try again, so children created later can be found.
    /// </summary>
    int missing = -1;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        Clip = clip;
        int n = clip.Curves.Count;
        targets = new SceneObject?[n];
        drawables = new Component?[n];
        Resolve(root);
    }

    public void Invalidate() => missing = -1;

    /// <summary>Looks the curve targets up again where they are missing or gone.</summary>
    public void Resolve(SceneObject root)
    {
        if (missing == 0) return;
        missing = 0;
        var curves = Clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var t = targets[i];
            // A live target is kept, with its drawable, without searching its path again.
            if (t is not null && !t.IsDestroyed) continue;
            if (t is not null) { targets[i] = null; }
            var c = curves[i];
            t = c.Path.Length == 0 ? root : root.Find(c.Path);
            targets[i] = t;
            drawables[i] = t is null ? null : Drawable(t);
            if (t is null) missing++;
        }
    }

    static Component? Drawable(SceneObject o)
    {
        // The first match in component order serves the Alpha, FillAmount, Enabled and Sprite
        // curves alike.
        foreach (var c in o.Components)
            if (!c.IsDestroyed && c is Image or SpriteRenderer or TextLabel or RawImage) return c;
        return null;
    }

    /// <summary>Writes every curve's value at that time onto its target.</summary>
    public void Apply(float time)
    {
        var curves = Clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var o = targets[i];
            if (o is null || o.IsDestroyed) continue;
            var c = curves[i];
            float v = c.Evaluate(time);
            switch (c.Property)
            {
                // Reads the whole vector, changes one axis and writes it back, so separate X and Y
                // curves do not undo each other.
                case AnimProperty.PositionX: { var p = o.LocalPosition; p.X = v; o.LocalPosition = p; break; }
                case AnimProperty.PositionY: { var p = o.LocalPosition; p.Y = v; o.LocalPosition = p; break; }
                case AnimProperty.RotationZ: { var e = o.LocalEulerAngles; e.Z = v; o.LocalEulerAngles = e; break; }
                case AnimProperty.ScaleX: { var s = o.LocalScale; s.X = v; o.LocalScale = s; break; }
                case AnimProperty.ScaleY: { var s = o.LocalScale; s.Y = v; o.LocalScale = s; break; }
                case AnimProperty.SizeX: { var s = o.Size; s.X = v; o.Size = s; break; }
                case AnimProperty.SizeY: { var s = o.Size; s.Y = v; o.Size = s; break; }
                case AnimProperty.Active: o.SetActive(v >= 0.5f); break;
                case AnimProperty.Alpha: if (drawables[i] is IHasAlpha a) a.Alpha = v; break;
                case AnimProperty.FillAmount: if (drawables[i] is Image img) img.FillAmount = v; break;
                case AnimProperty.Enabled: if (drawables[i] is { } d) d.Enabled = v >= 0.5f; break;
                case AnimProperty.Sprite:
                {
                    // Sprite curves are stepped, so v is a key value, not a blend. With values 0
                    // and 1 at 0 s and 0.5 s, time 0.7 gives index 1; an index out of range sets a
                    // null picture.
                    int idx = (int)v;
                    var sp = idx >= 0 && idx < c.Sprites.Length ? c.Sprites[idx] : null;
                    if (drawables[i] is Image im) im.Sprite = sp;
                    else if (drawables[i] is SpriteRenderer sr) sr.Sprite = sp;
                    break;
                }
            }
        }
    }
}
