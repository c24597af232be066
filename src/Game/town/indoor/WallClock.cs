using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.Town.Indoor;

/// <summary>A wall clock whose hands spin while it runs; a bell, when it has one, rings and rocks.</summary>
public sealed class WallClock : Behaviour
{
    // minute and hour hands, and the bell (may be none)
    public SceneObject? Mint, Hour, bell;

    [RuntimeState] public bool isStart;

    public void StartClock()
    {
        isStart = !isStart;
        if (bell is null) return;
        var sound = Runtime.Find("clock_s")!.GetComponent<AudioSource>()!;
        if (isStart) sound.Play(); else sound.Stop();
        bell.GetComponent<ButtonEffect>()!.Enabled = isStart;
        if (isStart) Tween.Resume(bell); else Tween.Pause(bell);
    }

    public override void Update()
    {
        if (!isStart) return;
        Mint!.RotateZ(-5f);
        Hour!.RotateZ(-2f);
    }
}
