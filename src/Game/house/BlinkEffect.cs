using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>Blinks an eye picture: it turns see-through and back after random waits of up to a second.</summary>
public sealed class BlinkEffect : Behaviour
{
    static readonly Color Clear = new(1, 1, 1, 0), Opaque = new(1, 1, 1, 1);
    [RuntimeState] public float time;

    public override void Start() => StartSequence(nameof(blinkEffect));

    public IEnumerator blinkEffect()
    {
        var image = GetComponent<Image>();
        var wait = new WaitSeconds(0f);          // one per running loop: a second loop may run beside this one
        while (true)
        {
            if (image is not null) image.Color = Clear;
            wait.Seconds = time = Random.Range(0f, 1f);
            yield return wait;
            if (image is not null) image.Color = Opaque;
            wait.Seconds = time = Random.Range(0f, 1f);
            yield return wait;
        }
    }
}
