/*
 * Carries out one-call changes on scene objects: bounds, components, scale, text, colour, parents,
 * sounds and tweens. Public methods are mostly thin: they turn a name into an object through
 * Named, or into a component of it through Part, and then make a single change. Switch, Remove,
 * Bounds and StartTween hold the steps shared by a group of actions, and failures are logged
 * through Fail under the name of the public action. Overloads taking Args unpack the fields and
 * call the longer overload of the same name. Apart from the tween begun in Start, the class keeps
 * no state between calls.
 */
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.House;

/// <summary>
/// Small scene actions on objects found by name, for controls and animation events to call; its own object bobs
/// from the start. A name that finds no active object, or an object without the part an action needs, logs an error
/// and changes nothing.
/// </summary>
public sealed class zumbleKit : Behaviour
{
    /// <summary>
    /// The arguments of an action that takes more than a name, as a control or an animation event passes them
    /// (one value). Only the fields the action reads matter.
    /// </summary>
    public sealed class Args
    {
        /// <summary>
        /// Handed to Runtime.Find; left empty, the lookup is skipped and the action logs an error.
        /// </summary>
        public string name = "";
        /// <summary>A second name: the parent of <c>changeParent</c>, the path of the path moves.</summary>
        public string other = "";
        // target position, scale or Euler angles
        public float x, y, z;
        // flag: switch on or off; local: the target is in local space
        public bool flag, local;
        /// <summary>Seconds, or degrees per second for <c>rotateWithSpeed</c>.</summary>
        public float time;
        /// <summary>
        /// Member names of EaseType and LoopType, as text. StartTween parses them when the action
        /// runs, so a misspelt name shows up only then, as a logged error and no tween.
        /// </summary>
        public string ease = nameof(EaseType.linear), loop = nameof(LoopType.none);
        // the text changeText writes
        public string text = "";
        /// <summary>
        /// Read by changeSpriteOrder and changeSortingOrder.
        /// </summary>
        public int order;
        /// <summary>
        /// Colour channels for changeColor and changeColorSprite. The defaults make opaque white,
        /// so an event that sets only r = 0 gets (0, 1, 1, 1).
        /// </summary>
        public float r = 1f, g = 1f, b = 1f, a = 1f;
    }

    public override void Start()
    {
        // The position is read once, so the swing stays tied to where the object stood at start:
        // between that height and 0.2 physics units below it, half a second each way. The factor
        // CanvasPerUnit turns physics units into the canvas units that Position uses.
        var p = Object.Position;
        Tween.MoveTo(Object, new TweenArgs
        {
            X = p.X, Y = p.Y - 0.2f * PhysicsWorld.CanvasPerUnit, Z = 0f, IsLocal = false, Time = 0.5f,
            Ease = EaseType.easeOutBounce, Loop = LoopType.pingPong,
        });
    }

    // ---- bounds ----
    public float minX(string name) => Bounds(name, out var lo, out _) ? lo.X : 0f;
    /// <summary>
    /// Like the other three bounds, the result is in physics units, not canvas units. A failed
    /// lookup gives 0, which a caller cannot tell from an edge that really lies at 0.
    /// </summary>
    public float minY(string name) => Bounds(name, out var lo, out _) ? lo.Y : 0f;
    public float maxX(string name) => Bounds(name, out _, out var hi) ? hi.X : 0f;
    public float maxY(string name) => Bounds(name, out _, out var hi) ? hi.Y : 0f;

    // ---- effects ----
    public void addDownArrow(string name) => Named(name)?.AddComponent<DownArrowEffect>();
    public void addBtnEffect(string name) => Named(name)?.AddComponent<ButtonEffect>();
    public void addScaleBtn(string name) => Named(name)?.AddComponent<ScaleBtnEffect>();
    /// <summary>
    /// Named runs before Remove, so a missing object is logged there and Remove then gets null and
    /// returns quietly.
    /// </summary>
    public void destroyScaleBtn(string name) => Remove<ScaleBtnEffect>(Named(name), name);
    public void destroyGOscaleBtnEffect(SceneObject obj) => Remove<ScaleBtnEffect>(obj, obj?.Name ?? "(none)");

    // ---- colliders, controls and renderers ----
    public void enableDisableBC(string name, bool flag) => Switch<BoxArea>(name, flag);
    /// <summary>
    /// Since the call goes through the longer overload, both forms behave alike and log under the
    /// same action name.
    /// </summary>
    public void enableDisableBC(Args a) => enableDisableBC(a.name, a.flag);
    /// <summary>
    /// The BC and BC2D names both reach BoxArea, so either one switches the same component. The
    /// same holds for destroyBC and destroyBC2D.
    /// </summary>
    public void enableDisableBC2D(string name, bool flag) => Switch<BoxArea>(name, flag);
    public void enableDisableBC2D(Args a) => enableDisableBC2D(a.name, a.flag);
    public void enableDisableCC(string name, bool flag) => Switch<CapsuleArea>(name, flag);
    public void enableDisableCC(Args a) => enableDisableCC(a.name, a.flag);
    public void enableDisablePC(string name, bool flag) => Switch<PolygonArea>(name, flag);
    public void enableDisablePC(Args a) => enableDisablePC(a.name, a.flag);
    public void buttonEnableDisable(string name, bool flag) => Switch<Button>(name, flag);
    public void buttonEnableDisable(Args a) => buttonEnableDisable(a.name, a.flag);
    /// <summary>
    /// The component switched here is the Image; SpriteRendererEnableDisable is the counterpart for
    /// objects drawn by a SpriteRenderer.
    /// </summary>
    public void meshEnableDisable(string name, bool flag) => Switch<Image>(name, flag);
    public void meshEnableDisable(Args a) => meshEnableDisable(a.name, a.flag);
    public void SpriteRendererEnableDisable(string name, bool flag) => Switch<SpriteRenderer>(name, flag);
    public void SpriteRendererEnableDisable(Args a) => SpriteRendererEnableDisable(a.name, a.flag);

    public void destroyBtn(string name) => Remove<Button>(Named(name), name);
    public void destroyButton(string name) => Remove<Button>(Named(name), name);
    public void addBC2D(string name)
    {
        var o = Named(name);
        if (o is null) return;
        // The new box takes the object's Size as it is at this call, so set the size first.
        o.AddComponent<BoxArea>().Size = o.Size;
    }
    public void addRB2D(string name) => Named(name)?.AddComponent<Body>();
    public void destroyBC(string name) => Remove<BoxArea>(Named(name), name);
    public void destroyBC2D(string name) => Remove<BoxArea>(Named(name), name);

    // ---- scale, position, rotation ----
    public void changeScaleToZero(string name) { if (Named(name) is { } o) o.LocalScale = Vector3.Zero; }
    public void changeScaleToOne(string name) { if (Named(name) is { } o) o.SetScale(1f, 1f); }
    public void changeScale(string name, float x, float y) { if (Named(name) is { } o) o.SetScale(x, y); }
    public void changeScale(Args a) => changeScale(a.name, a.x, a.y);
    public void changeScaleOfObject(SceneObject obj, float x, float y)
    {
        // The object comes directly from the caller, not through Named, so null has to be caught
        // and logged here.
        if (obj is null) { Fail("changeScaleOfObject", "(none)", "no object given"); return; }
        obj.SetScale(x, y);
    }
    /// <summary>
    /// The position is relative to the parent, and Z is set to 0 whatever it was before.
    /// </summary>
    public void changePosition(string name, float x, float y) { if (Named(name) is { } o) o.LocalPosition = new Vector3(x, y, 0f); }
    public void changePosition(Args a) => changePosition(a.name, a.x, a.y);
    public void changeRotation(string name, float x, float y, float z) { if (Named(name) is { } o) o.LocalEulerAngles = new Vector3(x, y, z); }
    public void changeRotation(Args a) => changeRotation(a.name, a.x, a.y, a.z);
    /// <summary>
    /// Adds to the present local angles where changeRotation replaces them: with z at 30, passing
    /// 15 gives 45 here and 15 there.
    /// </summary>
    public void addRotation(string name, float x, float y, float z) { if (Named(name) is { } o) o.LocalEulerAngles += new Vector3(x, y, z); }
    public void addRotation(Args a) => addRotation(a.name, a.x, a.y, a.z);

    // ---- text, order, colour ----
    public void changeText(string name, string text) { if (Part<TextLabel>(name) is { } t) t.Text = text ?? ""; }
    public void changeText(Args a) => changeText(a.name, a.text);
    /// <summary>
    /// Writes the order on the SpriteRenderer itself, while changeSortingOrder writes it on the
    /// object and also accepts images, labels and raw images.
    /// </summary>
    public void changeSpriteOrder(string name, int order) { if (Part<SpriteRenderer>(name) is { } s) s.SortingOrder = order; }
    public void changeSpriteOrder(Args a) => changeSpriteOrder(a.name, a.order);
    public void changeSortingOrder(string name, int order)
    {
        var o = Named(name);
        if (o is null) return;
        // The order is a property of the object, so the assignment below would go through without
        // a renderer; this test is what turns such a call into a logged error.
        if (o.GetComponent<Image>() is null && o.GetComponent<SpriteRenderer>() is null && o.GetComponent<TextLabel>() is null
            && o.GetComponent<RawImage>() is null)
        {
            Fail("changeSortingOrder", name, "has no renderer");
            return;
        }
        o.SortingOrder = order;
    }
    public void changeSortingOrder(Args a) => changeSortingOrder(a.name, a.order);
    public void changeColor(string name, float r, float g, float b, float a) { if (Part<Image>(name) is { } i) i.Color = new Color(r, g, b, a); }
    public void changeColor(Args a) => changeColor(a.name, a.r, a.g, a.b, a.a);
    public void changeColorSprite(string name, float r, float g, float b, float a) { if (Part<SpriteRenderer>(name) is { } s) s.Color = new Color(r, g, b, a); }
    public void changeColorSprite(Args a) => changeColorSprite(a.name, a.r, a.g, a.b, a.a);

    // ---- the tree ----
    public void destroyObject(string name) => Named(name)?.Destroy();
    /// <summary>
    /// keepWorld is true so that the object stays where it is seen when its parent, and with it its
    /// local space, changes.
    /// </summary>
    public void changeParentToNull(string name) => Named(name)?.SetParent(null, keepWorld: true);
    public void changeParent(string child, string parent)
    {
        var c = Named(child);
        // The parent is looked up only once the child is found, so a call with two bad names logs
        // one error, for the child.
        var p = c is null ? null : Named(parent);
        if (c is not null && p is not null) c.SetParent(p, keepWorld: true);
    }
    public void changeParent(Args a) => changeParent(a.name, a.other);

    // ---- values read back ----
    public float getAlpha(string name) => Part<Image>(name)?.Color.A ?? 0f;
    /// <summary>
    /// A return of 0 means either fully transparent or not found; only the log tells them apart.
    /// </summary>
    public float getAlphaSprite(string name) => Part<SpriteRenderer>(name)?.Color.A ?? 0f;
    /// <summary>
    /// Local position in the parent's space, so it matches changePosition and not the world-based
    /// minX and maxX.
    /// </summary>
    public float getXPos(string name) => Named(name)?.LocalPosition.X ?? 0f;
    public float getYPos(string name) => Named(name)?.LocalPosition.Y ?? 0f;
    public float getXScale(string name) => Named(name)?.LocalScale.X ?? 0f;
    public float getYScale(string name) => Named(name)?.LocalScale.Y ?? 0f;

    // ---- sound, particles, tweens ----
    public void stopTweens(string name) { if (Named(name) is { } o) Tween.Stop(o); }
    public void playSound(string name) => Part<AudioSource>(name)?.Play();
    public void stopSound(string name) => Part<AudioSource>(name)?.Stop();
    public void playParticle(string name) => Part<ParticleEmitter>(name)?.Play();
    public void stopParticle(string name) => Part<ParticleEmitter>(name)?.Stop();

    public void movingWithTime(string name, float x, float y, bool local, float time, string ease, string loop) =>
        StartTween(name, TweenKind.Move, new TweenArgs { X = x, Y = y, IsLocal = local, Time = time }, ease, loop, "movingWithTime");
    public void movingWithTime(Args a) => movingWithTime(a.name, a.x, a.y, a.local, a.time, a.ease, a.loop);
    public void scalingWithTime(string name, float x, float y, bool local, float time, string ease, string loop) =>
        StartTween(name, TweenKind.Scale, new TweenArgs { X = x, Y = y, IsLocal = local, Time = time }, ease, loop, "scalingWithTime");
    public void scalingWithTime(Args a) => scalingWithTime(a.name, a.x, a.y, a.local, a.time, a.ease, a.loop);
    public void rotateWithTime(string name, float x, float y, float z, bool local, float time, string ease, string loop) =>
        StartTween(name, TweenKind.Rotate, new TweenArgs { X = x, Y = y, Z = z, IsLocal = local, Time = time }, ease, loop, "rotateWithTime");
    public void rotateWithTime(Args a) => rotateWithTime(a.name, a.x, a.y, a.z, a.local, a.time, a.ease, a.loop);
    /// <summary>
    /// Sets Speed where rotateWithTime sets Time, so a larger turn takes longer instead of running
    /// faster.
    /// </summary>
    public void rotateWithSpeed(string name, float x, float y, float z, bool local, float speed, string ease, string loop) =>
        StartTween(name, TweenKind.Rotate, new TweenArgs { X = x, Y = y, Z = z, IsLocal = local, Speed = speed }, ease, loop, "rotateWithSpeed");
    public void rotateWithSpeed(Args a) => rotateWithSpeed(a.name, a.x, a.y, a.z, a.local, a.time, a.ease, a.loop);

    // path moves and drags are not offered: these take their arguments and do nothing
    public void moveOnPathTime(string name, string path, float value, string ease, string loop) { }
    public void moveOnPathTime(Args a) { }
    public void moveOnPathSpeed(string name, string path, float value, string ease, string loop) { }
    public void moveOnPathSpeed(Args a) { }
    public void addDrag(string name) { }
    public void destroyGOdrag(SceneObject obj) { }

    // ---- helpers ----
    SceneObject? Named(string name, [System.Runtime.CompilerServices.CallerMemberName] string action = "")
    {
        // A null or empty name never reaches Find and is reported like a name that matches
        // nothing.
        var o = string.IsNullOrEmpty(name) ? null : Runtime.Find(name);
        if (o is null) Fail(action, name, "no active object of that name");
        return o;
    }

    T? Part<T>(string name, [System.Runtime.CompilerServices.CallerMemberName] string action = "") where T : Component
    {
        // The action is passed on explicitly; otherwise the caller name filled in by Named would
        // be "Part" and the log would not show which public action failed.
        var o = Named(name, action);
        if (o is null) return null;
        var c = o.GetComponent<T>();
        if (c is null) Fail(action, name, $"has no {typeof(T).Name}");
        return c;
    }

    void Switch<T>(string name, bool on, [System.Runtime.CompilerServices.CallerMemberName] string action = "") where T : Component
    {
        if (Part<T>(name, action) is { } c) c.Enabled = on;
    }

    void Remove<T>(SceneObject? o, string name, [System.Runtime.CompilerServices.CallerMemberName] string action = "") where T : Component
    {
        if (o is null) return;
        var c = o.GetComponent<T>();
        // A component already marked destroyed can still be returned by the lookup, so it counts
        // as missing and a second removal is logged instead of destroying it twice.
        if (c is null || c.IsDestroyed) { Fail(action, name, $"has no {typeof(T).Name}"); return; }
        Runtime.Destroy(c);
    }

    bool Bounds(string name, out Vector2 lo, out Vector2 hi, [System.Runtime.CompilerServices.CallerMemberName] string action = "")
    {
        // Set first because the early returns below must leave both out values assigned.
        lo = hi = default;
        var o = Named(name, action);
        if (o is null) return false;
        var size = o.Size;
        // An object without a size of its own borrows the native size of its sprite. If there is
        // none either, the size stays zero and all four bounds fall on one point.
        if (size == Vector2.Zero && o.GetComponent<SpriteRenderer>()?.Sprite is { } sprite) size = sprite.NativeSize;
        if (o.GetComponent<Image>() is null && o.GetComponent<SpriteRenderer>() is null && o.GetComponent<TextLabel>() is null)
        {
            Fail(action, name, "has no renderer");
            return false;
        }
        // Local coordinates of the lower corner, measured from the pivot: size 200 by 100 with
        // pivot (0.5, 0.5) gives (-100, -50), and the opposite corner is (100, 50).
        float x0 = -o.Pivot.X * size.X, y0 = -o.Pivot.Y * size.Y;
        // Starting from the reversed extremes makes the first corner replace both values.
        lo = new Vector2(float.MaxValue);
        hi = new Vector2(float.MinValue);
        // All four corners are needed, since rotation or a negative scale can make any of them the
        // outermost. Turned by 90 degrees, a 200 by 100 object measures 100 by 200.
        foreach (var c in new[] { new Vector2(x0, y0), new Vector2(x0 + size.X, y0), new Vector2(x0, y0 + size.Y), new Vector2(x0 + size.X, y0 + size.Y) })
        {
            var w = o.TransformPoint(c) / PhysicsWorld.CanvasPerUnit;
            lo = Vector2.Min(lo, w);
            hi = Vector2.Max(hi, w);
        }
        return true;
    }

    void StartTween(string name, TweenKind kind, TweenArgs args, string ease, string loop, string action)
    {
        var o = Named(name, action);
        if (o is null) return;
        // TryParse also accepts any number as text, such as "999", so IsDefined is needed to
        // reject values that match no member. Ease and loop are both checked before the tween
        // starts, so a bad name leaves the object untouched.
        if (!Enum.TryParse<EaseType>(ease, out var e) || !Enum.IsDefined(e)) { Fail(action, name, $"no ease type '{ease}'"); return; }
        if (!Enum.TryParse<LoopType>(loop, out var l) || !Enum.IsDefined(l)) { Fail(action, name, $"no loop type '{loop}'"); return; }
        args.Ease = e;
        args.Loop = l;
        Tween.Start(o, kind, false, args);
    }

    /// <summary>
    /// Only logs; each caller must return or skip its change itself.
    /// </summary>
    void Fail(string action, string name, string why) => Runtime.Log.Error($"zumbleKit.{action}('{name}'): {why}");
}
