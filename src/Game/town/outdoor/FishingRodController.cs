using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The fishing rod: the first tap casts, the second reels in. A cast puts a fish on the hook, the rod's first
/// child's first child; a fish not taken off before the next tap goes away.
/// </summary>
public sealed class FishingRodController : Behaviour
{
    static readonly WaitSeconds shortWait = new(0.1f), swingWait = new(0.5f), castWait = new(1.5f);
    static readonly Vector3 castPlace = new(384f, -289f, 0f), restPlace = new(226f, -291f, 0f);

    [RuntimeState] public Image? fish;
    public List<Sprite?> fishes = new();
    public Animator? myAnim;
    [RuntimeState] public int count;
    // index of the fish picture chosen last
    [RuntimeState] public int tempfish;

    public void FishingRodClicked()
    {
        int before = count;
        count++;
        if (before == 0) StartSequence(Cast(), nameof(Cast));
        if (count == 2)
        {
            count = 0;
            StartSequence(ReelIn(), nameof(ReelIn));
        }
        if (fish is not null && !fish.IsDestroyed)
        {
            fish.Enabled = false;
            var box = fish.GetComponent<BoxArea>();
            if (box is not null) box.Enabled = false;
        }
    }

    IEnumerator Cast()
    {
        yield return shortWait;
        var thread = Thread();
        TurnRod(20f, EaseType.easeInOutQuad);
        TurnThread(thread, QuaternionZ(thread) + 160f, EaseType.easeInOutQuad);
        yield return swingWait;
        MoveRod(castPlace);
        TurnRod(QuaternionZ(Object) - 21f, EaseType.easeOutBounce);
        TurnThread(thread, QuaternionZ(thread) + 64f, EaseType.easeOutBounce);
        yield return castWait;
        FishSpriteEnabled();
    }

    IEnumerator ReelIn()
    {
        yield return shortWait;
        var thread = Thread();
        TurnRod(0f, EaseType.easeInOutQuad);
        TurnThread(thread, QuaternionZ(thread), EaseType.easeInOutQuad);
        MoveRod(restPlace);
    }

    SceneObject Thread() => Runtime.Find("thread") ?? throw new InvalidOperationException("no 'thread' in the scene");

    /// <summary>The z part of the object's world rotation as a quaternion (a number from -1 to 1, not an angle).</summary>
    static float QuaternionZ(SceneObject o) => MathF.Sin(o.EulerAngles.Z * MathF.PI / 360f);

    void TurnRod(float z, EaseType ease) =>
        Tween.RotateTo(Object, new TweenArgs { Z = z, Time = 0.5f, Ease = ease, IsLocal = false });

    static void TurnThread(SceneObject thread, float z, EaseType ease) =>
        Tween.RotateTo(thread, new TweenArgs { Z = z, Time = 0.5f, Ease = ease, IsLocal = true });

    void MoveRod(Vector3 to) =>
        Tween.MoveTo(Object, new TweenArgs { X = to.X, Y = to.Y, Time = 0.5f, Ease = EaseType.easeOutBack, IsLocal = true });

    /// <summary>Puts a fish on the hook 2 s later (an animation event).</summary>
    public void AddDelay() => Invoke(nameof(FishSpriteEnabled), 2f);

    /// <summary>A random fish on the hook, its area the size of its picture.</summary>
    public void FishSpriteEnabled()
    {
        tempfish = Random.Range(0, fishes.Count);
        if (Object.ChildCount > 0)
        {
            var hook = Object.GetChild(0);
            if (hook.ChildCount > 0) fish = hook.GetChild(0).GetComponent<Image>();
        }
        if (fish is null || fish.IsDestroyed) return;
        fish.Sprite = fishes[tempfish];
        fish.SetNativeSize();
        fish.Enabled = true;
        var size = fish.Object.Size;
        Log.Info(size.X + " : " + size.Y);
        var box = fish.GetComponent<BoxArea>()!;
        box.Size = size;
        box.Enabled = true;
    }
}
