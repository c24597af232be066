using System.Collections;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The fishing spot: the bird and the camp fire as endless flip-books, and the simple line that is cast out and
/// pulled in, bringing up a fish or, one time in five, a piece of trash. The catch hangs from the line's end, rides
/// up with it and is gone once the line is in.
/// </summary>
public sealed class FishingScene : Behaviour
{
    const float PulledIn = 0.3f, ShortestCast = 0.6f, LongestCast = 2f;
    static readonly WaitSeconds frameWait = new(0.1f);

    public Image? bird;
    public List<Sprite?> birdAnim = new();
    public Image? fire;
    public List<Sprite?> fireAnim = new();
    // the fishing line; its local x scale is its length
    public SceneObject? fishingString;
    [RuntimeState] public bool catchFish;
    public Image? fish;
    public List<Sprite?> fishes = new();
    public List<Sprite?> trash = new();

    public override void Awake()
    {
        Runtime.Input.MultiTouchEnabled = false;
        CallBirdAnimLoop();
        CallFireAnimLoop();
    }

    public void CallBirdAnimLoop() => StartSequence(FlipBook(bird, birdAnim, nameof(CallBirdAnimLoop)), "BirdAnim");

    public void CallFireAnimLoop() => StartSequence(FlipBook(fire, fireAnim, nameof(CallFireAnimLoop)), "FireAnim");

    /// <summary>One pass through the frames, then the loop starts again a frame later.</summary>
    IEnumerator FlipBook(Image? image, List<Sprite?> frames, string again)
    {
        for (int i = 0; i < frames.Count; i++)
        {
            yield return frameWait;
            image!.Sprite = frames[i];
        }
        Invoke(again, 0.1f);
    }

    /// <summary>Casts the line out to a random length, or pulls it in (also while it is still going out).</summary>
    public void FishingRodClicked()
    {
        var line = fishingString!;
        bool pulledIn = line.LocalScale.X == PulledIn;
        float target = pulledIn ? Random.Range(ShortestCast, LongestCast) : PulledIn;
        Tween.ScaleTo(line, new TweenArgs { X = target, Time = 1f, Ease = EaseType.linear, IsLocal = true });
        catchFish = pulledIn;
    }

    /// <summary>While the line is out, shows what it brought up.</summary>
    public void CatchFish()
    {
        int r = Random.Range(0, 10);
        if (!catchFish) return;
        var from = r % 5 == 0 ? trash : fishes;
        fish!.Sprite = from[Random.Range(0, from.Count)];
        fish.Enabled = true;
    }

    public override void LateUpdate()
    {
        if (fish is null || fishingString is null || fish.IsDestroyed || !fish.Enabled) return;
        var line = fishingString;
        if (!catchFish && line.LocalScale.X <= PulledIn)
        {
            fish.Enabled = false;
            return;
        }
        var end = line.TransformPoint(new Vector2(line.Size.X * (1f - line.Pivot.X), line.Size.Y * (0.5f - line.Pivot.Y)));
        fish.Object.Position = new Vector3(end.X, end.Y, fish.Object.Position.Z);
    }
}
