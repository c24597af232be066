using System.Collections.Frozen;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Progress;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// The finger of a town scene: picks the loose object under the touch, carries it while the pointer is held and
/// drops it on release, with the start and stop effects of the named tools.
/// </summary>
public sealed class DragAndDropPelko : Behaviour
{
    static DragAndDropPelko? instance;

    /// <summary>Pick ray length: 0.7 world units.</summary>
    const float PickDistance = 0.7f * PhysicsWorld.CanvasPerUnit;

    static readonly FrozenSet<string> rejectedTags = new[]
    {
        "ground", "Chair", "CharacterPanel", "Bucket", "Finish", "Face", "WaterItems", "Bee", "SandSpoon", "Boat",
        "Bed", "insect2", "insect",
    }.ToFrozenSet();

    // a pick succeeded and the finger is still down
    [RuntimeState] public bool draggingItem;
    [RuntimeState] public SceneObject? draggedObject;
    // object position minus touch point at pick time
    [RuntimeState] public Vector2 touchOffset;
    public SceneObject? ItemParent;
    public ScrollView? CurrentScroll;
    // the parent the object had when it was picked
    [RuntimeState] public SceneObject? temp;
    // a pointing-hand hint, hidden after every drop
    public SceneObject? indicator;
    // where a dropped hammer goes back to
    public SceneObject? hammerParent;
    // some character has sat on a chair / a boat in this scene
    [RuntimeState] public bool IsSitOnChair, IsSitOnBoat;
    // the character being dragged, if it is one
    [RuntimeState] public PebbletonCharacters? tempPlayer;
    // trigger areas of the dragged character and its children
    [RuntimeState] public List<BoxArea> tempCollider = new();

    readonly List<RayHit> hits = new();

    // one pick per touch: a finger whose thing was taken over (put back, seated, eaten) picks nothing until lifted
    bool pickedThisTouch;

    /// <summary>The picker of the current scene.</summary>
    public static DragAndDropPelko? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    /// <summary>Whether the primary pointer is held.</summary>
    public bool HasInput => Runtime.Input.PointerHeld;

    Vector2 TouchPoint => Runtime.Input.PointerPosition;

    /// <summary>Whether the held finger is on the area (a place that takes the held object back, like the panel).</summary>
    public bool FingerIsOver(Area area)
    {
        if (!HasInput) return false;
        var (min, max) = area.Bounds;
        var p = TouchPoint;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>
    /// The newest picker takes over at once, even if the one before still exists.
    /// </summary>
    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        // An older picker destroyed after its successor woke must not clear the successor.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Takes the object out of the hand without the steps of a drop; if the pointer is still held,
    /// the next frame looks for something new to pick.
    /// </summary>
    public void NullDraggedObject() => draggedObject = null;

    public override void Update()
    {
        // a held thing taken by a mouth in this frame is gone by the next one
        if (draggedObject is not null && draggedObject.IsDestroyed) draggedObject = null;
        if (HasInput)
        {
            DragOrPick();
            return;
        }
        pickedThisTouch = false;
        if (CurrentScroll is not null) CurrentScroll.Horizontal = true;
        if (draggingItem) DropItem();
    }

    public override void FixedUpdate()
    {
        // A physics step that runs after the release but before DropItem already finds the object
        // solid.
        if (HasInput || draggedObject is null) return;
        var area = draggedObject.GetComponent<BoxArea>();
        if (area is not null) area.IsTrigger = false;
    }

    void DragOrPick()
    {
        if (draggedObject is not null && draggingItem) Follow(draggedObject);
        else if (!pickedThisTouch) Pick();
    }

    void Follow(SceneObject obj)
    {
        if (CurrentScroll is not null) CurrentScroll.Horizontal = false;
        // the held thing stays in the picture and gathers no speed while the finger holds it
        var p = Picture.Clamp(TouchPoint + touchOffset);
        obj.Position = new Vector3(p.X, p.Y, 0f);
        var body = obj.GetComponent<Body>();
        if (body is not null)
        {
            body.GravityScale = 1f;
            body.Velocity = Vector2.Zero;
        }

        var character = obj.GetComponent<PebbletonCharacters>();
        if (character is not null)
        {
            tempPlayer = character;
            character.inPanel = false;
            tempCollider.Clear();
            CollectBoxAreas(obj, tempCollider);
            foreach (var a in tempCollider) a.IsTrigger = true;
            if (IsSitOnChair) character.ChairColliderOn();
            if (IsSitOnBoat) character.BoatColliderOn();
        }

        if (obj.Name is "ToothBursh" or "Hair Dryer")
        {
            var audio = obj.GetComponent<AudioSource>();
            if (audio is not null && !audio.IsPlaying) audio.Play();
        }
        obj.SetParent(ItemParent, keepWorld: true);
    }

    static void CollectBoxAreas(SceneObject o, List<BoxArea> into)
    {
        // An inactive object is skipped together with its whole subtree.
        if (!o.ActiveSelf) return;
        // runs every frame of a drag: index loops, no enumerators
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is BoxArea b && !b.IsDestroyed) into.Add(b);
        for (int i = 0; i < o.ChildCount; i++)
        {
            var ch = o.GetChild(i);
            if (!ch.IsDestroyed) CollectBoxAreas(ch, into);
        }
    }

    void Pick()
    {
        var touch = TouchPoint;
        if (Runtime.Physics.RayCastAll(touch, touch, PickDistance, hits) == 0) return;
        var hit = hits[0];
        // the object that moves is the one with the body, as with a child area of a character
        var obj = hit.Body?.Object ?? hit.Area.Object;
        if (obj is null || rejectedTags.Contains(obj.Tag) || obj.Name == "Beach_Chair2") return;
        // a fixed place (no body or box area of its own) is never taken into the hand
        if (obj.GetComponent<Body>() is null || obj.GetComponent<BoxArea>() is null) return;

        draggingItem = true;
        pickedThisTouch = true;
        draggedObject = obj;
        tempPlayer = null;   // the character of an earlier, taken-over drag is not this one
        Log.Info(obj.Name);
        var pos = obj.Position;
        touchOffset = new Vector2(pos.X, pos.Y) - touch;

        if (obj.Tag == "Fire")
        {
            obj.GetComponent<AnimationPlayer>()!.Play();
            FirstChild(obj).LocalEulerAngles = new Vector3(0, 0, -20f);
        }

        obj.GetComponent<Body>()!.Simulated = true;
        obj.GetComponent<BoxArea>()!.IsTrigger = true;
        if (obj.Parent is not null) temp = obj.Parent;

        if (obj.Tag is "Male" or "Female") obj.EulerAngles = Vector3.Zero;

        if (obj.Tag == "Towel")
        {
            temp!.GetComponent<Image>()!.Enabled = false;
            FirstChild(temp).GetComponent<Image>()!.Enabled = true;
            obj.GetComponent<Image>()!.Enabled = true;
        }

        StartTool(obj);

        if (obj.Tag == "Spray")
        {
            var handle = Runtime.Find("handle")!;
            Tween.Resume(handle);
            Tween.ScaleTo(handle, new TweenArgs
            {
                Y = 0.9f, Time = 0.2f, Ease = EaseType.easeOutBounce, Loop = LoopType.pingPong, IsLocal = true,
            });
            var spray = Runtime.Find("spray_p")!;
            spray.GetComponent<ParticleEmitter>()!.Play();
            spray.GetComponent<AudioSource>()!.Play();
        }

        var own = obj.GetComponent<AudioSource>();
        if (own is not null && !own.IsPlaying) own.Play();

        obj.SetParent(ItemParent, keepWorld: true);
        obj.SetAsLastSibling();
        pos = obj.Position;
        obj.Position = new Vector3(pos.X, pos.Y, 1f);
    }

    void StartTool(SceneObject obj)
    {
        // "Dryer" and "dryer" are two different tools: the first has particles alone, the second
        // also a sound and achievement progress.
        switch (obj.Name)
        {
            case "Dryer":
                Particles(obj).Play();
                break;
            case "dryer":
                // Progress counts just where an object named "bedroom_bg" is found; the effect
                // plays in either case.
                if (Runtime.Find("bedroom_bg") is not null) AchievementUpdater.Instance!.Add("Dryer", 10);
                PlayEffect(obj);
                break;
            case "phuss":
            case "perfume":
                PlayEffect(obj);
                break;
            case "shower":
                obj.EulerAngles = new Vector3(0, 0, 45f);
                PlayEffect(obj);
                break;
            case "seed1": case "seed2": case "seed3": case "seed4": case "seed5": case "seed6":
                obj.EulerAngles = new Vector3(0, 0, 60f);
                PlayEffect(obj);
                break;
            case "perfume2":
                // Same rule for the bathroom, which must also hold a "task_unlock" object with an
                // AudioSource.
                if (Runtime.Find("bathroom_bg") is not null)
                {
                    AchievementUpdater.Instance!.Add("Fragrance", 10);
                    Runtime.Find("task_unlock")!.GetComponent<AudioSource>()!.Play();
                }
                PlayEffect(obj);
                break;
            case "WaterCannon":
                obj.LocalEulerAngles = new Vector3(0, 0, 30f);
                break;
        }
    }

    /// <summary>The first frame after release while an item was in hand.</summary>
    public void DropItem()
    {
        var obj = draggedObject;
        if (obj is not null)
        {
            draggingItem = false;
            var lp = obj.LocalPosition;
            obj.LocalPosition = new Vector3(lp.X, lp.Y, 1f);
            // Comes before the Fire step and StopTool, which give some objects a resting angle of
            // their own, such as -60 for the Net; done later, it would wipe those out.
            obj.LocalEulerAngles = Vector3.Zero;

            // Ends a running "destroy" sequence on the food's behaviours, so that it does not
            // carry on after the drop.
            if (obj.Tag == "CanEat")
                foreach (var c in obj.Components)
                    if (c is Behaviour b) b.StopSequence("destroy");

            if (obj.Tag == "Fire")
            {
                obj.GetComponent<AnimationPlayer>()!.Stop();
                // Brings the first child back from the -20 degrees set in Pick to its resting
                // angle, and the next line shrinks the second child to nothing.
                FirstChild(obj).LocalEulerAngles = new Vector3(0, 0, 8.514f);
                obj.GetChild(1).LocalScale = Vector3.Zero;
            }

            SoundManager.Instance?.playClick();
            obj.GetComponent<BoxArea>()!.IsTrigger = false;

            StopTool(obj);

            var own = obj.GetComponent<AudioSource>();
            if (own is not null && own.IsPlaying) own.Stop();

            if (obj.Tag == "Towel")
            {
                temp!.GetComponent<Image>()!.Enabled = true;
                FirstChild(temp).GetComponent<Image>()!.Enabled = false;
                obj.GetComponent<Image>()!.Enabled = false;
                // Without this the towel would keep the gravity set by Follow and fall off its
                // holder.
                Halt(obj);
                obj.SetParent(temp, keepWorld: true);
                // Set after SetParent because the position is measured from the holder.
                obj.LocalPosition = new Vector3(0, 30f, 0);
                // Makes the character block below pass over the towel.
                draggedObject = null;
            }
        }

        // Follow sets tempPlayer for characters and Pick clears it, so ordinary items skip this
        // block.
        if (draggedObject is not null && tempPlayer is not null)
        {
            // Follow turned the child areas into triggers too, so making the object's own area
            // solid is not enough.
            foreach (var a in tempCollider) if (a is not null) a.IsTrigger = false;
            tempPlayer.Object.LocalScale = tempPlayer.myLocalScale;
            tempPlayer.AfterSleepAwake();
        }
        if (indicator is not null) indicator.SetActive(false);
        draggedObject = null;
        tempPlayer = null;
    }

    void StopTool(SceneObject obj)
    {
        if (obj.Tag == "Spray")
        {
            // Paused, not removed; the next pick resumes it.
            Tween.Pause(Runtime.Find("handle")!);
            var spray = Runtime.Find("spray_p")!;
            spray.GetComponent<AudioSource>()!.Stop();
            spray.GetComponent<ParticleEmitter>()!.Stop();
        }
        if (obj.Tag == "Hammer")
        {
            // The hammer goes back to its place wherever it is let go: new parent first, then the
            // fixed local position, with gravity and speed at zero so it stays there.
            obj.SetParent(hammerParent, keepWorld: true);
            Halt(obj);
            obj.LocalPosition = new Vector3(-147f, -84f, 0);
            obj.LocalEulerAngles = Vector3.Zero;
        }
        // CoffeeJug, Net and Garoo have no case in StartTool; just their end is handled here.
        switch (obj.Name)
        {
            case "Dryer":
                Particles(obj).Stop();
                break;
            case "dryer": case "phuss": case "perfume": case "perfume2":
                StopEffect(obj);
                break;
            case "shower":
            case "seed1": case "seed2": case "seed3": case "seed4": case "seed5": case "seed6":
                // Takes back the tilt from StartTool, 45 degrees for the shower and 60 for the
                // seeds.
                obj.EulerAngles = Vector3.Zero;
                StopEffect(obj);
                break;
            case "WaterCannon": case "CoffeeJug":
                obj.LocalEulerAngles = Vector3.Zero;
                break;
            case "Net":
                obj.LocalEulerAngles = new Vector3(0, 0, -60f);
                break;
            case "Garoo":
                var p = Particles(obj);
                if (p.IsPlaying) p.Stop();
                break;
        }
    }

    static SceneObject FirstChild(SceneObject o) => o.GetChild(0);

    /// <summary>
    /// Relies on the tool's layout: its first child must carry the ParticleEmitter, otherwise the
    /// caller fails on null.
    /// </summary>
    static ParticleEmitter Particles(SceneObject tool) => FirstChild(tool).GetComponent<ParticleEmitter>()!;

    /// <summary>
    /// The first child needs both an emitter and an AudioSource; StopEffect expects the same pair.
    /// </summary>
    static void PlayEffect(SceneObject tool)
    {
        var fx = FirstChild(tool);
        fx.GetComponent<ParticleEmitter>()!.Play();
        fx.GetComponent<AudioSource>()!.Play();
    }

    static void StopEffect(SceneObject tool)
    {
        var fx = FirstChild(tool);
        fx.GetComponent<ParticleEmitter>()!.Stop();
        fx.GetComponent<AudioSource>()!.Stop();
    }

    /// <summary>
    /// Zero gravity alone would let the object drift on with the speed of the drag, so the velocity
    /// is cleared as well.
    /// </summary>
    static void Halt(SceneObject o)
    {
        var body = o.GetComponent<Body>()!;
        body.GravityScale = 0f;
        body.Velocity = Vector2.Zero;
    }

    internal static void ResetClassState() => instance = null;
}
