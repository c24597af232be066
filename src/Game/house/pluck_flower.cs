using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>A flower of the bed: each press leaves a loose copy in its place for the finger; the bed keeps its flower.</summary>
public sealed class pluck_flower : Behaviour
{
    // the last copy made
    [RuntimeState] public SceneObject? tempFish;

    public override void OnPointerDown()
    {
        var copy = Instantiate(Object, Object.Parent);
        copy.LocalPosition = Object.LocalPosition;
        copy.LocalEulerAngles = Object.LocalEulerAngles;
        copy.LocalScale = Object.LocalScale;
        copy.Name = Object.Name;
        copy.Tag = SceneObject.Untagged;
        if (copy.GetComponent<BoxArea>() is { } box) box.Enabled = true;
        if (copy.GetComponent<Image>() is { } image) image.Enabled = true;
        if (copy.GetComponent<pluck_flower>() is { } own)
        {
            own.Enabled = false;
            Runtime.Destroy(own);
        }
        tempFish = copy;
    }
}
