using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Outdoor;

/// <summary>
/// A diamond hidden in the rock that shows itself while the hammer's tip works on it; once it is fully there it
/// loses its tag, so the finger can take it.
/// </summary>
public sealed class DiammondCollider : Behaviour
{
    const float NewKnock = 0.01f, Knocking = 0.005f;

    public override void OnTriggerEnter(Area other)
    {
        var name = other.Object.Name;
        Log.Info("Collide with : " + name);
        if (name != "HammerTip") return;
        Log.Info("Hammer Tip");
        var image = GetComponent<Image>()!;
        if (image.Alpha < 1f) image.Color = Color.White with { A = image.Alpha + NewKnock };
    }

    public override void OnTriggerStay(Area other)
    {
        if (other.Object.Name != "HammerTip") return;
        var image = GetComponent<Image>()!;
        if (image.Alpha < 1f) image.Color = Color.White with { A = image.Alpha + Knocking };
        else Object.Tag = "Untagged";
    }
}
