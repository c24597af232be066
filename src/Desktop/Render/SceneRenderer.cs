using System.Numerics;
using Pebbleton.Desktop.Window;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Raylib_cs;
using EColor = Pebbleton.Engine.Color;
using EImage = Pebbleton.Engine.Visuals.Image;

namespace Pebbleton.Desktop.Render;

/// <summary>
/// Draws a runtime's visual models in drawing order into the letterboxed picture: images (colour, fill methods,
/// native size, aspect), sprite renderers, raw images, text labels, particles, video pictures and the clipping effect.
/// Pictures come from one atlas (one texture bind per run), text from one glyph texture.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly Log log;
    readonly SvgRasterizer svg = new();
    readonly FillGeometry geometry = new();
    /// <summary>
    /// What the atlas is built from; requestIndex maps a sprite to its position here, so the two
    /// must be cleared and extended together.
    /// </summary>
    readonly List<SpriteRequest> requests = new();
    readonly Dictionary<Sprite, int> requestIndex = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Filled by Region while drawing and emptied by PrepareAtlas at the start of the next frame.
    /// </summary>
    readonly HashSet<Sprite> missing = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Paths already warned about, so a missing file is logged once and not at each gather.
    /// </summary>
    readonly HashSet<string> reportedMissingFiles = new();
    /// <summary>
    /// Start and length of each wrapped line, refilled by Wrap for the label being drawn.
    /// </summary>
    readonly List<(int start, int length)> lines = new();
    TextFont? font;
    Task<TextFont.Prepared>? preparedFont;
    readonly string assetsDir;
    Scene? atlasScene;
    /// <summary>
    /// The tree version last gathered; a different one makes PrepareAtlas walk the scene again.
    /// </summary>
    int atlasTreeVersion = -1;
    bool needBuild = true;
    int stableFrames;
    int lastWidth, lastHeight;

    /// <param name="cacheDir">where rasterized pictures are kept between runs (none: rasterize every run)</param>
    /// <param name="textureBudget">bytes of picture textures kept when a frame does not need more</param>
    public SceneRenderer(string assetsDir, Log log, Task<TextFont.Prepared>? preparedFont = null, string? cacheDir = null,
                         long textureBudget = SpriteAtlas.DefaultTextureBudget)
    {
        this.log = log;
        this.assetsDir = assetsDir;
        Atlas = new SpriteAtlas(svg, log, cacheDir, textureBudget);
        Pixels = new PixelTextures();
        this.preparedFont = preparedFont ?? PrepareFont(assetsDir);
    }

    /// <summary>Uploads the font now (there must be a window), rather than when text first shows.</summary>
    public void UploadFont() => EnsureFont();

    /// <summary>Uploads the font once there is a window (called when text first shows).</summary>
    void EnsureFont()
    {
        if (preparedFont is null) return;
        var task = preparedFont;
        // Cleared before the wait, so a failed load is logged once and later frames draw no text
        // instead of trying again.
        preparedFont = null;
        try { font = new TextFont(task.GetAwaiter().GetResult()); }
        catch (Exception ex) { log.Error($"no text will show: {ex.Message}"); }
    }

    /// <summary>
    /// Before the window opens (on a worker): gathers the scene's pictures, rasterizes them for a window of that size
    /// and packs their pages, so the first frame only uploads.
    /// </summary>
    public void Prewarm(Runtime rt, Letterbox box)
    {
        Watch(rt);
        StartScene(rt, rt.Scenes.Active, box.Scale);
        Atlas.PackAhead(requests, box.Scale);
    }

    /// <summary>Gathers every picture a newly loaded scene can show and starts rasterizing them on workers.</summary>
    void StartScene(Runtime rt, Scene scene, float scale)
    {
        atlasScene = scene;
        requests.Clear();
        requestIndex.Clear();
        visited.Clear();
        groups = 0;
        collectingNow = true;
        foreach (var r in scene.Roots) Collect(r, true, 0);
        foreach (var r in rt.Scenes.Surviving.Roots) Collect(r, true, 0);
        collectingNow = false;
        atlasTreeVersion = rt.TreeVersion;
        needBuild = true;
        Atlas.Prewarm(requests, scale);
    }

    Runtime? watched;

    /// <summary>From now on, a scene's pictures start rasterizing as soon as the scene is loaded, before it is drawn.</summary>
    void Watch(Runtime rt)
    {
        if (ReferenceEquals(watched, rt)) return;
        if (watched is not null) watched.Scenes.SceneLoaded -= sceneLoaded;
        watched = rt;
        sceneLoaded ??= scene => StartScene(watched!, scene, Atlas.PixelsPerUnit > 0 ? Atlas.PixelsPerUnit : lastScale);
        rt.Scenes.SceneLoaded += sceneLoaded;
    }

    Action<Scene>? sceneLoaded;
    float lastScale = 1f;
    bool collectingNow;
    int groups;   // closed parts of the scene found so far
    readonly HashSet<SceneObject> visited = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts rasterizing the font's glyphs on a worker thread (before the window is open).</summary>
    public static Task<TextFont.Prepared> PrepareFont(string assetsDir) => Task.Run(() => TextFont.Prepare(
        Path.Combine(assetsDir, "fonts", TextFont.FileName),
        new[] { Path.Combine(assetsDir, "scenes"), Path.Combine(assetsDir, "prefabs"), Path.Combine(assetsDir, "text") }));

    public SpriteAtlas Atlas { get; }
    public PixelTextures Pixels { get; }
    public TextFont? Font { get { EnsureFont(); return font; } }
    /// <summary>Colour of the bars around the picture.</summary>
    public static readonly EColor BarColor = new(0, 0, 0, 1);
    public int AtlasBuilds { get; private set; }
    /// <summary>Pictures first asked for when they were already on screen (not known when their scene loaded).</summary>
    public int LatePictures { get; private set; }

    /// <summary>Draws one frame of the runtime into the window (between the host's begin and end of drawing).</summary>
    public void Draw(Runtime rt, Letterbox box)
    {
        Atlas.NextFrame();
        PrepareAtlas(rt, box);
        var order = rt.DrawOrder;
        if (masksVersion != rt.TreeVersion || masks.Count != order.Count)
        {
            BiteCutDrawer.Find(order, masks);
            masksVersion = rt.TreeVersion;
        }
        var camera = FindCamera(order);
        var bg = camera?.Background ?? EColor.Black;
        // the letterbox alone fits the 16:9 picture into the window: draw into the whole of it
        var vp = Rect.Unit;

        int sx = (int)MathF.Round(box.X + vp.X * box.Width), sw = (int)MathF.Round(vp.Width * box.Width);
        int sh = (int)MathF.Round(vp.Height * box.Height);
        int sy = (int)MathF.Round(box.Y + (1 - vp.Y - vp.Height) * box.Height);
        // Only the bars need the window cleared; the picture's own ground is cleared (inside the scissor) just
        // before the first shape, unless that shape is an opaque picture covering it all.
        if (sx > 0 || sy > 0 || sx + sw < box.WindowWidth || sy + sh < box.WindowHeight) Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Raylib.BeginScissorMode(sx, sy, Math.Max(0, sw), Math.Max(0, sh));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        blending = true;
        groundPending = true;
        ground = bg.WithAlpha(1);
        view = (sx, sy, sw, sh);
        var c2w = box.CanvasToWindow;

        SceneObject? mask = null;
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i];
            var comps = o.Components;
            var m = MaskOf(o);
            if (!ReferenceEquals(m, mask))
            {
                mask = m;
                if (m is null) Raylib.BeginScissorMode(sx, sy, Math.Max(0, sw), Math.Max(0, sh));
                else
                {
                    Ground(false);   // the ground goes under the whole picture, not only under the mask
                    var (mx, my, mw, mh) = MaskRect(m, c2w, sx, sy, sw, sh);
                    Raylib.BeginScissorMode(mx, my, mw, mh);
                }
            }
            SpriteClip? clip = null;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is SpriteClip sc && sc.Enabled) { clip = sc; break; }
            for (int k = 0; k < comps.Count; k++)
            {
                var c = comps[k];
                if (!c.Enabled) continue;
                switch (c)
                {
                    case EImage img:
                        bitten = BiteCutDrawer.Begin(o, masks[i], c2w);   // a picture with bites cut out of it
                        DrawImage(o, img, clip, c2w);
                        if (bitten) BiteCutDrawer.End();
                        bitten = false;
                        break;
                    case SpriteRenderer sr: DrawSpriteRenderer(o, sr, clip, c2w); break;
                    case RawImage raw: DrawRaw(o, raw, c2w); break;
                    case TextLabel label: DrawLabel(o, label, c2w); break;
                    case ParticleEmitter pe: DrawParticles(pe, c2w); break;
                    case VideoPlayer vp2 when o.GetComponent<RawImage>() is null: DrawVideo(o, vp2, c2w); break;
                }
            }
        }
        Ground(false);
        Blend(true);
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Pixels.EndFrame();
    }

    // Each drawn object's bite mask, by its place in the drawing order; looked for again when the tree changes.
    readonly List<BiteMask?> masks = new();
    int masksVersion = -1;

    bool blending, groundPending;
    bool bitten;   // the picture being drawn has bites cut out of it: see-through there, whatever its pixels
    EColor ground;
    (int x, int y, int w, int h) view;

    /// <summary>Before the first shape: the camera's colour under the picture, unless the shape covers it all.</summary>
    void Ground(bool covered)
    {
        if (!groundPending) return;
        groundPending = false;
        if (covered) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new Raylib_cs.Color(B8(ground.R), B8(ground.G), B8(ground.B), (byte)255));
    }

    static byte B8(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Blending on or off for what follows (opaque pictures need none).</summary>
    void Blend(bool on)
    {
        if (on == blending) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        blending = on;
    }

    /// <summary>Opaque pictures at least this many pixels are drawn unblended (smaller ones stay in the blended run).</summary>
    const int UnblendedPixels = 128 * 128;

    /// <summary>Whether an axis-aligned quad covers the whole picture area.</summary>
    bool Covers(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)), maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)), maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        bool aligned = MathF.Abs(p0.X - p1.X) < 0.5f && MathF.Abs(p2.X - p3.X) < 0.5f && MathF.Abs(p1.Y - p2.Y) < 0.5f && MathF.Abs(p3.Y - p0.Y) < 0.5f;
        return aligned && minX <= view.x && minY <= view.y && maxX >= view.x + view.w && maxY >= view.y + view.h;
    }

    /// <summary>The nearest ancestor (or the object) that clips what is below it to its rectangle.</summary>
    static SceneObject? MaskOf(SceneObject o)
    {
        // Starts at the parent, so an object's own mask clips what is below it but not the object.
        // The nearest enabled mask decides alone; masks further up are not combined with it.
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            var comps = p.Components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is RectMask rm && rm.Enabled) return p;
        }
        return null;
    }

    /// <summary>The mask's rectangle in window pixels, inside the camera's own scissor.</summary>
    static (int x, int y, int w, int h) MaskRect(SceneObject m, in Matrix3x2 c2w, int sx, int sy, int sw, int sh)
    {
        // A scissor is an axis-aligned rectangle, so a rotated mask clips to the bounding box of
        // its four transformed corners.
        var world = m.WorldMatrix * c2w;
        float x0 = -m.Pivot.X * m.Size.X, y0 = -m.Pivot.Y * m.Size.Y;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector2> corners = stackalloc Vector2[4]
        {
            new(x0, y0), new(x0 + m.Size.X, y0), new(x0, y0 + m.Size.Y), new(x0 + m.Size.X, y0 + m.Size.Y),
        };
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, world);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        // Rounds outwards so that partly covered pixels stay: 10.2 to 20.7 becomes 10 to 21. A
        // mask wholly outside the picture ends with a width or height of 0, never a negative one.
        int ix0 = Math.Max(sx, (int)MathF.Floor(minX)), iy0 = Math.Max(sy, (int)MathF.Floor(minY));
        int ix1 = Math.Min(sx + sw, (int)MathF.Ceiling(maxX)), iy1 = Math.Min(sy + sh, (int)MathF.Ceiling(maxY));
        return (ix0, iy0, Math.Max(0, ix1 - ix0), Math.Max(0, iy1 - iy0));
    }

    static Camera? FindCamera(IReadOnlyList<SceneObject> order)
    {
        // The first enabled camera in drawing order wins; with none, the caller falls back to a
        // black background.
        for (int i = 0; i < order.Count; i++)
        {
            var comps = order[i].Components;
            for (int k = 0; k < comps.Count; k++)
                if (comps[k] is Camera cam && cam.Enabled) return cam;
        }
        return null;
    }

    // ---- the atlas ------------------------------------------------------------------------------

    void PrepareAtlas(Runtime rt, Letterbox box)
    {
        Watch(rt);
        lastScale = box.Scale;
        var scene = rt.Scenes.Active;
        if (!ReferenceEquals(scene, atlasScene)) StartScene(rt, scene, box.Scale);
        bool treeChanged = rt.TreeVersion != atlasTreeVersion;
        if (treeChanged)
        {
            atlasTreeVersion = rt.TreeVersion;
            foreach (var r in scene.Roots) Collect(r, true, 0);
            foreach (var r in rt.Scenes.Surviving.Roots) Collect(r, true, 0);
        }
        foreach (var s in missing)
            if (!requestIndex.ContainsKey(s))
            {
                LatePictures++;
                Request(s, 1f, false);
            }
        missing.Clear();
        if (Atlas.MorePicturesReady) needBuild = true;

        // A large resize re-rasterizes once the size has settled.
        if (box.WindowWidth != lastWidth || box.WindowHeight != lastHeight) { stableFrames = 0; lastWidth = box.WindowWidth; lastHeight = box.WindowHeight; }
        else stableFrames++;
        float ratio = Atlas.PixelsPerUnit > 0 ? box.Scale / Atlas.PixelsPerUnit : 0;
        if (Atlas.PageCount > 0 && (ratio > 1.25f || ratio < 0.6f) && stableFrames >= 10) needBuild = true;

        if (needBuild)
        {
            needBuild = false;
            if (Atlas.Build(requests, box.Scale))
            {
                AtlasBuilds++;
                log.Info($"pictures ready: {Atlas.PictureCount} in {Atlas.PageCount} texture(s) at {box.Scale:0.###} px/unit, {Atlas.LastBuildTime.TotalMilliseconds:0} ms");
            }
        }
        if (treeChanged) UpShown(rt.DrawOrder);
    }

    readonly List<object> toShow = new();

    /// <summary>After the tree changed (a room opened): the pictures about to be drawn go up together if they are not up.</summary>
    void UpShown(IReadOnlyList<SceneObject> order)
    {
        toShow.Clear();
        for (int i = 0; i < order.Count; i++)
        {
            var comps = order[i].Components;
            for (int k = 0; k < comps.Count; k++)
            {
                if (!comps[k].Enabled) continue;
                var s = comps[k] switch
                {
                    EImage img => img.Sprite,
                    SpriteRenderer sr => sr.Sprite,
                    RawImage raw => raw.CurrentSprite,
                    _ => null,
                };
                if (s is not null) toShow.Add(s);
            }
        }
        Atlas.UpNow(toShow);
    }

    /// <summary>
    /// The pictures of an object and what is below it; <paramref name="shown"/>: the object is in the scene and
    /// active (its pictures are shown now, when the scene has just loaded), not a prefab a behaviour may make.
    /// <paramref name="group"/>: the closed part of the scene it is in (0: none); an inactive object under shown
    /// ones starts a group of its own, whose pictures go up together when one of them is first drawn.
    /// </summary>
    void Collect(SceneObject o, bool shown, int group)
    {
        if (shown && !o.ActiveSelf && group == 0) group = ++groups;
        shown &= o.ActiveSelf;
        bool now = collectingNow && shown && NearCanvas(o);
        var comps = o.Components;
        for (int k = 0; k < comps.Count; k++)
        {
            bool on = now && comps[k].Enabled, soon = collectingNow && shown && comps[k].Enabled;
            switch (comps[k])
            {
                case EImage img when img.Sprite is { } s:
                    var ds = img.DrawSize;
                    float z = s.NativeSize.X > 0 && s.NativeSize.Y > 0 ? MathF.Max(ds.X / s.NativeSize.X, ds.Y / s.NativeSize.Y) : 1f;
                    Request(s, z * ScaleOf(o), on, soon, group);
                    break;
                case SpriteRenderer sr when sr.Sprite is { } s2: Request(s2, ScaleOf(o), on, soon, group); break;
                case RawImage raw when raw.Sprite is { } s3: Request(s3, 1f, on, soon, group); break;
                case ParticleEmitter pe when pe.Sprite is { } s4: Request(s4, 1f, on, soon, group); break;
                case Animator an when an.Controller is { } ctl:
                    foreach (var st in ctl.States) CollectClip(o, st.Clip, group);
                    break;
                case AnimationPlayer ap:
                    CollectClip(o, ap.Clip, group);
                    foreach (var c in ap.Clips) CollectClip(o, c, group);
                    break;
                case VideoPlayer vp when vp.Clip is { } vc:
                    foreach (var f in vc.Frames) Request(f, 1f, false, false, group);
                    break;
                case Behaviour b: CollectFields(b, ScaleOf(o), 0, group); break;
            }
        }
        var ch = o.Children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i], shown, group);
    }

    // sprites a behaviour will show later (lips to swap, poses, outfits) are rasterized with the scene, not when first shown
    static readonly Dictionary<Type, System.Reflection.MemberInfo[]> spriteMembers = new();

    void CollectFields(object owner, float zoom, int depth, int group)
    {
        foreach (var m in SpriteMembersOf(owner.GetType()))
        {
            object? value = m switch
            {
                System.Reflection.FieldInfo f => f.GetValue(owner),
                System.Reflection.PropertyInfo p => p.GetValue(owner),
                _ => null,
            };
            switch (value)
            {
                case Sprite sp: Request(sp, zoom, false, false, group); break;
                case SceneObject prefab: CollectPrefab(prefab, group); break;
                case System.Collections.IEnumerable list when value is not string:
                    foreach (var item in list)
                    {
                        if (item is Sprite si) Request(si, zoom, false, false, group);
                        else if (item is SceneObject so) CollectPrefab(so, group);
                        else if (item is not null && depth < 1 && item is not EngineObject && item is not Asset) CollectFields(item, zoom, depth + 1, group);
                    }
                    break;
            }
        }
    }

    /// <summary>The pictures an animation clip swaps in, at the size of the object each one goes on.</summary>
    void CollectClip(SceneObject owner, AnimationClip? clip, int group)
    {
        if (clip is null) return;
        foreach (var curve in clip.Curves)
        {
            if (curve.Property != AnimProperty.Sprite) continue;
            var target = string.IsNullOrEmpty(curve.Path) ? owner : owner.Find(curve.Path) ?? owner;
            var size = target.GetComponent<EImage>()?.DrawSize;
            foreach (var sp in curve.Sprites)
            {
                if (sp is null) continue;
                float z = size is { } ds && sp.NativeSize.X > 0 && sp.NativeSize.Y > 0 ? MathF.Max(ds.X / sp.NativeSize.X, ds.Y / sp.NativeSize.Y) : 1f;
                Request(sp, z * ScaleOf(target), false, false, group);
            }
        }
    }

    /// <summary>
    /// A prefab a behaviour holds: what it shows may appear when the behaviour makes a copy. An object of a scene is
    /// left to the walk through that scene (in its own group: a room a button switches to is not shown with the button).
    /// </summary>
    void CollectPrefab(SceneObject o, int group)
    {
        if (o.Scene is not null) return;
        if (!visited.Add(o)) return;
        Collect(o, false, group);
    }

    static System.Reflection.MemberInfo[] SpriteMembersOf(Type t)
    {
        // The cache is static and so shared between renderers, hence the lock; the reflection runs
        // once for each type.
        lock (spriteMembers)
        {
            if (spriteMembers.TryGetValue(t, out var ms)) return ms;
            ms = FieldCopier.AuthorMembers(t).Where(m => MayHoldSprites(m switch
            {
                System.Reflection.FieldInfo f => f.FieldType,
                System.Reflection.PropertyInfo p => p.PropertyType,
                _ => typeof(void),
            })).ToArray();
            spriteMembers[t] = ms;
            return ms;
        }
    }

    static bool MayHoldSprites(Type t)
    {
        if (t == typeof(Sprite) || typeof(SceneObject).IsAssignableFrom(t)) return true;
        if (t == typeof(string) || !typeof(System.Collections.IEnumerable).IsAssignableFrom(t)) return false;
        var e = t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;
        if (e is null) return false;
        return e == typeof(Sprite) || typeof(SceneObject).IsAssignableFrom(e) || (e.IsClass && !typeof(EngineObject).IsAssignableFrom(e) && !typeof(Asset).IsAssignableFrom(e)
            && e.GetFields().Any(f => f.FieldType == typeof(Sprite)));
    }

    /// <summary>
    /// Whether the object's rectangle (its place, when it has none) is on the canvas or within half a canvas of it:
    /// what lies further out (a screen kept out of sight) does not hold up a scene's first frame.
    /// </summary>
    static bool NearCanvas(SceneObject o)
    {
        var m = o.WorldMatrix;
        var size = o.Size;
        float x0 = -o.Pivot.X * size.X, y0 = -o.Pivot.Y * size.Y;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < 4; k++)
        {
            var p = Vector2.Transform(new Vector2(x0 + (k & 1) * size.X, y0 + (k >> 1) * size.Y), m);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        float w = Runtime.CanvasWidth, h = Runtime.CanvasHeight;
        return maxX >= -w && minX <= w && maxY >= -h && minY <= h;
    }

    static float ScaleOf(SceneObject o)
    {
        var m = o.WorldMatrix;
        // The matrix rows are the transformed x and y axes, so their lengths give the scale
        // whatever the rotation. An object scaled 2 by 0.5 gives 2.
        return MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    void Request(Sprite s, float zoom, bool now, bool soon = false, int group = 0)
    {
        if (s.SourcePath is null) return;
        zoom = Quantize(zoom);
        if (requestIndex.TryGetValue(s, out int i))
        {
            // the largest size asked for, and the earliest showing; a picture the scene also shows outside a closed
            // group when it loads, or in two of them (a button every room has), is in none: it would hold the
            // group's page on the GPU while another group is shown (a group opened later keeps its pictures)
            var was = requests[i];
            var want = was with
            {
                Zoom = MathF.Max(was.Zoom, zoom), Now = was.Now || now, Soon = was.Soon || soon,
                Group = collectingNow && was.Group != group ? 0 : was.Group,
            };
            if (want == was) return;
            requests[i] = want;
            if (want.Zoom != was.Zoom) Atlas.Prewarm(requests.GetRange(i, 1), lastScale);
            needBuild = true;
            return;
        }
        var path = Path.IsPathRooted(s.SourcePath) ? s.SourcePath : Path.Combine(assetsDir, s.SourcePath);
        if (!File.Exists(path))
        {
            if (reportedMissingFiles.Add(path)) log.Warning($"picture file missing for sprite '{s.Name}': {path}");
            return;
        }
        requestIndex[s] = requests.Count;
        requests.Add(new SpriteRequest(s, path, s.NativeSize, zoom, now, soon, group));
        needBuild = true;
    }

    /// <summary>Zoom in half-octave steps between ¼ and 2, so slightly different uses share one rasterization.</summary>
    static float Quantize(float z)
    {
        if (!float.IsFinite(z) || z <= 0) return 1f;
        z = Math.Clamp(z, 0.25f, 2f);
        // Rounds up to the next half power of two: 1.1 becomes about 1.414. The small subtraction
        // keeps a value a hair above a step, such as 1.0001, from jumping to the next one.
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(z) * 2f - 1e-3f) / 2f);
    }

    bool Region(Sprite? s, out AtlasRegion r)
    {
        if (s is null) { r = Atlas.White; return true; }
        if (Atlas.TryGet(s, out r) || Atlas.UpNow(s, out r))
        {
            Atlas.Drawn(r);
            return true;
        }
        if (s.SourcePath is not null) missing.Add(s);
        return false;
    }

    // ---- shapes --------------------------------------------------------------------------------

    /// <summary>Emits the built polygons of a picture rectangle (local x0, y0, w, h) through a matrix.</summary>
    void Emit(in AtlasRegion r, float x0, float y0, float w, float h, in Matrix3x2 m, Tint tint, bool flipX, bool flipY)
    {
        var pts = geometry.Points;
        bool opaque = r.Opaque && tint.A == 255 && !bitten;
        if (groundPending)
        {
            bool covered = false;
            if (opaque && geometry.PolygonCount == 1 && geometry.CountOf(0) == 4)
            {
                Vertex(r, pts[3], x0, y0, w, h, m, false, false, out var c0, out _);
                Vertex(r, pts[0], x0, y0, w, h, m, false, false, out var c1, out _);
                Vertex(r, pts[1], x0, y0, w, h, m, false, false, out var c2, out _);
                Vertex(r, pts[2], x0, y0, w, h, m, false, false, out var c3, out _);
                covered = Covers(c0, c1, c2, c3);
            }
            Ground(covered);
        }
        Blend(!(opaque && r.PixelWidth * r.PixelHeight >= UnblendedPixels));
        int at = 0;
        for (int p = 0; p < geometry.PolygonCount; p++)
        {
            int n = geometry.CountOf(p);
            if (n == 4)
            {
                // Emitted top-left, bottom-left, bottom-right, top-right in window space.
                Vertex(r, pts[at + 3], x0, y0, w, h, m, flipX, flipY, out var p0, out var t0);
                Vertex(r, pts[at + 0], x0, y0, w, h, m, flipX, flipY, out var p1, out var t1);
                Vertex(r, pts[at + 1], x0, y0, w, h, m, flipX, flipY, out var p2, out var t2);
                Vertex(r, pts[at + 2], x0, y0, w, h, m, flipX, flipY, out var p3, out var t3);
                QuadDrawer.Quad(r.Texture, p0, p1, p2, p3, t0, t1, t2, t3, tint);
            }
            else
            {
                Vertex(r, pts[at], x0, y0, w, h, m, flipX, flipY, out var pa, out var ta);
                for (int k = 1; k + 1 < n; k++)
                {
                    Vertex(r, pts[at + k], x0, y0, w, h, m, flipX, flipY, out var pb, out var tb);
                    Vertex(r, pts[at + k + 1], x0, y0, w, h, m, flipX, flipY, out var pc, out var tc);
                    QuadDrawer.Triangle(r.Texture, pa, pb, pc, ta, tb, tc, tint);
                }
            }
            at += n;
        }
    }

    static void Vertex(in AtlasRegion r, Vector2 st, float x0, float y0, float w, float h, in Matrix3x2 m, bool flipX, bool flipY,
                       out Vector2 pos, out Vector2 uv)
    {
        pos = Vector2.Transform(new Vector2(x0 + st.X * w, y0 + st.Y * h), m);
        // Flipping mirrors the texture coordinates and leaves the position alone, so a clip still
        // hides the same side of the rectangle.
        uv = r.Uv(flipX ? 1 - st.X : st.X, flipY ? 1 - st.Y : st.Y);
    }

    /// <summary>
    /// The edge is passed as a number, so the enum's values must follow KeepRect's order: left,
    /// right, bottom, top.
    /// </summary>
    static Vector4 Keep(SpriteClip? clip) => clip is null ? FillGeometry.All : FillGeometry.KeepRect((int)clip.Edge, clip.Hidden);

    static FillShape ShapeOf(EImage img) => img.Type != ImageType.Filled ? FillShape.Whole : img.FillMethod switch
    {
        FillMethod.Horizontal => FillShape.Horizontal,
        FillMethod.Vertical => FillShape.Vertical,
        FillMethod.Radial90 => FillShape.Radial90,
        FillMethod.Radial180 => FillShape.Radial180,
        _ => FillShape.Radial360,
    };

    // ---- models --------------------------------------------------------------------------------

    void DrawImage(SceneObject o, EImage img, SpriteClip? clip, in Matrix3x2 c2w)
    {
        var tint = Tint.From(img.Color);
        if (tint.Invisible) return;
        var size = img.DrawSize;
        if (size.X <= 0 || size.Y <= 0) return;
        if (!Region(img.Sprite, out var r)) return;
        float x0 = -o.Pivot.X * size.X, y0 = -o.Pivot.Y * size.Y, w = size.X, h = size.Y;
        if (img.PreserveAspect && img.Sprite is { NativeSize: var ns } && ns.X > 0 && ns.Y > 0)
        {
            // Fits the picture inside the rectangle and centres it: a 100×100 sprite in 400×200
            // gets k = 2, so it is 200×200 and moves 100 to the right.
            float k = MathF.Min(w / ns.X, h / ns.Y);
            float fw = ns.X * k, fh = ns.Y * k;
            x0 += (w - fw) * 0.5f; y0 += (h - fh) * 0.5f; w = fw; h = fh;
        }
        geometry.Build(ShapeOf(img), img.FillOrigin, img.FillClockwise, img.FillAmount, Keep(clip));
        // Row vectors apply the left matrix first: local to canvas, then canvas to window.
        var m = o.WorldMatrix * c2w;
        Emit(r, x0, y0, w, h, m, tint, false, false);
    }

    void DrawSpriteRenderer(SceneObject o, SpriteRenderer sr, SpriteClip? clip, in Matrix3x2 c2w)
    {
        var s = sr.Sprite;
        if (s is null) return;
        var tint = Tint.From(sr.Color);
        if (tint.Invisible || !Region(s, out var r)) return;
        var ns = s.NativeSize;
        geometry.Build(FillShape.Whole, 0, false, 1, Keep(clip));
        var m = o.WorldMatrix * c2w;
        // Size and pivot come from the sprite here, not from the object as they do for images.
        Emit(r, -s.Pivot.X * ns.X, -s.Pivot.Y * ns.Y, ns.X, ns.Y, m, tint, sr.FlipX, sr.FlipY);
    }

    void DrawRaw(SceneObject o, RawImage raw, in Matrix3x2 c2w)
    {
        var tint = Tint.From(raw.Color);
        if (tint.Invisible) return;
        AtlasRegion r;
        Vector2 native;
        // A texture wins over a sprite. A video with no picture yet draws nothing, where a raw
        // image with no source at all draws a plain tinted rectangle.
        if (raw.CurrentTexture is { } tex) { r = Pixels.Get(tex); native = new Vector2(tex.Width, tex.Height); }
        else if (raw.CurrentSprite is { } s) { if (!Region(s, out r)) return; native = s.NativeSize; }
        else if (raw.Video is not null) return;
        else { r = Atlas.White; native = o.Size; }
        DrawInRect(o, r, native, tint, c2w);
    }

    void DrawVideo(SceneObject o, VideoPlayer v, in Matrix3x2 c2w)
    {
        AtlasRegion r;
        Vector2 native;
        if (v.CurrentTexture is { } tex) { r = Pixels.Get(tex); native = new Vector2(tex.Width, tex.Height); }
        else if (v.CurrentPicture is { } s) { if (!Region(s, out r)) return; native = s.NativeSize; }
        else return;
        DrawInRect(o, r, native, Tint.From(EColor.White), c2w);
    }

    void DrawInRect(SceneObject o, in AtlasRegion r, Vector2 native, Tint tint, in Matrix3x2 c2w)
    {
        var size = o.Size;
        // An object without any size takes the picture's own; if just one side is zero, nothing is
        // drawn.
        if (size.X == 0 && size.Y == 0) size = native;
        if (size.X <= 0 || size.Y <= 0) return;
        geometry.Build(FillShape.Whole, 0, false, 1, FillGeometry.All);
        var m = o.WorldMatrix * c2w;
        Emit(r, -o.Pivot.X * size.X, -o.Pivot.Y * size.Y, size.X, size.Y, m, tint, false, false);
    }

    void DrawParticles(ParticleEmitter pe, in Matrix3x2 c2w)
    {
        var ps = pe.Particles;
        if (ps.Length == 0) return;
        Ground(false);
        Blend(true);
        AtlasRegion r;
        float aspect = 1f;
        if (pe.Sprite is { } s)
        {
            if (!Region(s, out r)) return;
            if (s.NativeSize.X > 0) aspect = s.NativeSize.Y / s.NativeSize.X;
        }
        else r = Atlas.Dot;
        for (int i = 0; i < ps.Length; i++)
        {
            ref readonly var p = ref ps[i];
            var tint = Tint.From(p.Color);
            if (tint.Invisible || p.Size <= 0) continue;
            float hw = p.Size * 0.5f, hh = hw * aspect;
            float rad = p.Rotation * (MathF.PI / 180f);
            float cs = MathF.Cos(rad), sn = MathF.Sin(rad);
            var ax = new Vector2(cs, sn) * hw;
            var ay = new Vector2(-sn, cs) * hh;
            var c = p.Position;
            var p0 = Vector2.Transform(c - ax + ay, c2w);
            var p1 = Vector2.Transform(c - ax - ay, c2w);
            var p2 = Vector2.Transform(c + ax - ay, c2w);
            var p3 = Vector2.Transform(c + ax + ay, c2w);
            QuadDrawer.Quad(r.Texture, p0, p1, p2, p3, r.Uv(0, 1), r.Uv(0, 0), r.Uv(1, 0), r.Uv(1, 1), tint);
        }
    }

    /// <summary>
    /// Eight directions of length one, 45° apart; scaled by the outline width they place the copies
    /// of the text behind the fill.
    /// </summary>
    static readonly Vector2[] Outline8 =
    [
        new(1, 0), new(0.7071f, 0.7071f), new(0, 1), new(-0.7071f, 0.7071f),
        new(-1, 0), new(-0.7071f, -0.7071f), new(0, -1), new(0.7071f, -0.7071f),
    ];

    void DrawLabel(SceneObject o, TextLabel label, in Matrix3x2 c2w)
    {
        EnsureFont();   // uploaded when text first shows, not before the first frame
        if (font is null || string.IsNullOrEmpty(label.Text) || label.FontSize <= 0) return;
        var tint = Tint.From(label.Color);
        var outline = label.OutlineWidth > 0 ? Tint.From(label.OutlineColor) : default;
        bool drawOutline = label.OutlineWidth > 0 && !outline.Invisible;
        if (tint.Invisible && !drawOutline) return;

        Ground(false);
        Blend(true);
        string text = label.Text;
        float size = label.FontSize;
        var rect = o.Size;
        float maxWidth = rect.X > 0 ? rect.X : float.PositiveInfinity;
        Wrap(text, size, maxWidth);

        float lineHeight = size * 1.1f;
        float blockH = lines.Count * lineHeight;
        // Text space: x right, y down, from the rectangle's top-left (or around the object when it has no rectangle).
        float left, top, width;
        if (rect.X > 0 || rect.Y > 0)
        {
            left = -o.Pivot.X * rect.X;
            width = rect.X;
            float rectTop = (1 - o.Pivot.Y) * rect.Y;
            top = rectTop - (rect.Y - blockH) * 0.5f;
        }
        else
        {
            width = 0;
            left = 0;
            top = blockH * 0.5f;
        }
        var world = o.WorldMatrix;
        for (int li = 0; li < lines.Count; li++)
        {
            var (start, length) = lines[li];
            var span = text.AsSpan(start, length);
            float lw = font.Measure(span, size);
            float x = label.Alignment switch
            {
                TextAlign.Left => width > 0 ? left : -lw * 0.5f,
                TextAlign.Right => width > 0 ? left + width - lw : -lw * 0.5f,
                _ => width > 0 ? left + (width - lw) * 0.5f : -lw * 0.5f,
            };
            if (width <= 0 && label.Alignment == TextAlign.Left) x = 0;
            if (width <= 0 && label.Alignment == TextAlign.Right) x = -lw;
            // Text-space origin (x, y down) → local (x, top - y).
            var lineM = Matrix3x2.CreateTranslation(x, top - li * lineHeight) * world * c2w;
            if (drawOutline)
            {
                float ow = label.OutlineWidth;
                foreach (var d in Outline8)
                {
                    var om = Matrix3x2.CreateTranslation(d.X * ow, d.Y * ow) * lineM;
                    font.DrawLine(span, Vector2.Zero, size, om, outline);
                }
            }
            if (!tint.Invisible) font.DrawLine(span, Vector2.Zero, size, lineM, tint);
        }
    }

    /// <summary>Splits text into lines at line breaks and, with a width, at spaces.</summary>
    void Wrap(string text, float size, float maxWidth)
    {
        lines.Clear();
        int lineStart = 0;
        // The equal sign lets text ending in a line break yield a last empty line: "A\n" gives (0,
        // 1) and (2, 0).
        while (lineStart <= text.Length)
        {
            int end = text.IndexOf('\n', lineStart);
            if (end < 0) end = text.Length;
            int s = lineStart;
            while (true)
            {
                var seg = text.AsSpan(s, end - s);
                if (font!.Measure(seg, size) <= maxWidth || !seg.Contains(' ')) { lines.Add((s, end - s)); break; }
                // Longest prefix that fits, broken at a space.
                int cut = -1;
                float w = 0;
                for (int i = s; i < end; i++)
                {
                    // The space itself does not count towards the line. With 10 units a character
                    // and a width of 50, "aa bb cc" is cut at index 5, giving "aa bb" and then
                    // "cc".
                    if (text[i] == ' ' && w <= maxWidth) cut = i;
                    w += font.Advance(text[i], size);
                    if (w > maxWidth && cut >= 0) break;
                }
                // No space fits within the width, or the only one is at the very start, so the
                // rest stays on one line and the loop ends.
                if (cut <= s) { lines.Add((s, end - s)); break; }
                lines.Add((s, cut - s));
                s = cut + 1;
            }
            lineStart = end + 1;
        }
        for (int i = 0; i < lines.Count; i++)
        {
            var (st, ln) = lines[i];
            // Text with \r\n breaks leaves the \r at the end of a line; it is dropped so that it
            // is neither measured nor drawn.
            if (ln > 0 && text[st + ln - 1] == '\r') lines[i] = (st, ln - 1);
        }
    }

    public void Dispose()
    {
        // a renderer let go must not go on gathering the pictures of every scene loaded after it
        if (watched is not null && sceneLoaded is not null) watched.Scenes.SceneLoaded -= sceneLoaded;
        watched = null;
        Atlas.Dispose();
        Pixels.Dispose();
        font?.Dispose();
        svg.Dispose();
    }
}
