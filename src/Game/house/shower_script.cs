using Pebbleton.Engine;

namespace Pebbleton.Game.House;

/// <summary>The bathroom's shower head: a press starts its spray and sound, the next one stops them.</summary>
public sealed class shower_script : Behaviour
{
    // 0 off, 1 running
    [RuntimeState] public int shower_count;

    public override void OnPointerDown()
    {
        if (HouseProps.Toggle(ref shower_count)) HouseProps.Play(Runtime, "shower_p");
        else HouseProps.Stop(Runtime, "shower_p");
    }
}
