using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// The snow field: props started and stopped at a tap, a rolling snow ball, and a snow fairy who fades away
/// and comes back.
/// </summary>
public sealed class SnowManScene : Behaviour
{
    const float BallTurn = 0.5f, FadeOut = 10f, FadeIn = 5f;

    public List<AnimationPlayer?> anim = new();
    // the snow fairy, faded out by the first animation
    public Image? boyCharSnowFairy;
    public SceneObject? snowBall;
    // not used
    public SceneObject? indicator;
    [RuntimeState] public bool rotateBall;

    public override void Awake()
    {
        Runtime.Input.MultiTouchEnabled = false;
        rotateBall = true;
    }

    public override void Update()
    {
        if (rotateBall) snowBall!.RotateZ(BallTurn);
    }

    public void PlayAnimations(int index)
    {
        var a = anim[index]!;
        bool on = !a.IsPlaying;
        if (on) a.Play();
        else a.Stop();
        switch (index)
        {
            case 2:
                Walk(a, on);
                SoundManager.Instance?.PlayCartoon();
                break;
            case 1:
                rotateBall = on;
                Walk(a, on);
                break;
            case 0:
                var fairy = boyCharSnowFairy!;
                Tween.Stop(fairy.Object);
                QuickTween.Cancel(fairy.Object);
                QuickTween.Alpha(fairy, on ? 1f : 0f, on ? FadeIn : FadeOut);
                break;
        }
    }

    static void Walk(AnimationPlayer a, bool on)
    {
        var mover = a.Object.GetComponent<MoveLeftRight>();
        if (mover is not null) mover.Enabled = on;
    }
}
