using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// Lets the finger dress a boy or a girl of the dressing room: an outfit of the child's own kind let go over the
/// child is worn, and the outfit worn before lands folded beside the child. Also takes a seated child off its seat
/// when the finger picks it up.
/// </summary>
public sealed class OutfitReceiver : Behaviour
{
    /// <summary>How far beside the child (canvas units) the outfit taken off lands.</summary>
    public float dropSide = 150f;
    public ParticleEmitter? sparkle;
    public AudioSource? dressSound;

    [RuntimeState] public PlayerDressController? dresser;
    [RuntimeState] public PlayerSittingController? sitter;
    /// <summary>The outfit in the finger in the last frame.</summary>
    [RuntimeState] public SceneObject? held;

    public override void Start()
    {
        dresser = GetComponent<PlayerDressController>();
        sitter = GetComponent<PlayerSittingController>();
    }

    public override void LateUpdate()
    {
        var picker = DragAndDropPelko.Instance;
        if (picker is null) return;
        var now = picker.draggedObject;

        if (held is not null && !ReferenceEquals(now, held))
        {
            var item = held;
            held = null;
            if (!item.IsDestroyed && item.ActiveInHierarchy && Fits(item) && IsOver(item)) Wear(item);
        }
        if (now is not null && (now.Tag is "BoyDress" or "GirlDress")) held = now;

        if (sitter is not null && sitter.TempChair is not null && ReferenceEquals(now, Object)) sitter.ChairColliderOn();
    }

    bool Fits(SceneObject item) =>
        (Object.Tag == "Boy" && item.Tag == "BoyDress") || (Object.Tag == "Girl" && item.Tag == "GirlDress");

    /// <summary>Whether the middle of the item lies on one of this child's areas.</summary>
    bool IsOver(SceneObject item)
    {
        var p = item.Position;
        var at = new Vector2(p.X, p.Y);
        if (Hit(Object, at)) return true;
        for (int i = 0; i < Object.ChildCount && i < 2; i++)
            if (Hit(Object.GetChild(i), at)) return true;
        return false;
    }

    static bool Hit(SceneObject o, Vector2 at)
    {
        var area = o.GetComponent<BoxArea>();
        return area is not null && area.IsActiveAndEnabled && area.IsLive && area.OverlapPoint(at);
    }

    void Wear(SceneObject item)
    {
        if (dresser is null) return;
        var before = dresser.tempDress;
        dresser.ChangeDress(item);
        item.SetActive(false);
        var dropped = dresser.tempDress;
        if (dropped is not null && !ReferenceEquals(dropped, before))
        {
            // beside the child, towards the middle of the room, falling to the floor
            var p = Object.Position;
            float side = p.X > 0 ? -dropSide : dropSide;
            dropped.Position = new Vector3(p.X + side, p.Y, 0f);
            dropped.LocalScale = new Vector3(0.5f, 0.5f, 0f);
            dropped.LocalEulerAngles = Vector3.Zero;
            var body = dropped.GetComponent<Body>();
            if (body is not null)
            {
                body.GravityScale = 1f;
                body.Velocity = Vector2.Zero;
            }
        }
        if (sparkle is not null)
        {
            sparkle.Stop();
            sparkle.Play();
        }
        if (dressSound is not null) dressSound.Play();
    }
}
