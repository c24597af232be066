/*
 * Contact with a tagged insect shrinks it to nothing, turns its box off and shows its picture in
 * the net, and a delayed reset undoes this. The picture's scale is the only record of a catch.
 */
#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Physics;

namespace Pebbleton.Game.House;

/// <summary>The insect catcher: a caught insect shows in the net for 20 s and then flies again.</summary>
public sealed class catcher : Behaviour
{
    const float HeldFor = 20f;
    const float Caught = 0.4f;

    public int count;

    public override void OnTriggerEnter(Area other)
    {
        var o = other.Object;
        if (o.Tag == "insect") Catch(o, "ins1");
        else if (o.Tag == "insect2") Catch(o, "ins2");
    }

    void Catch(SceneObject insect, string shown)
    {
        HouseProps.Report(Runtime, "garden_bg", "Bees", 10);
        insect.SetScale(0f, 0f);
        if (insect.GetComponent<BoxArea>() is { } box) box.Enabled = false;
        Runtime.Find(shown)?.SetScale(Caught, Caught);
        Invoke(nameof(reset), HeldFor);
    }

    public void reset()
    {
        // Catch goes by tag but Free by name, so the object tagged "insect" has to be findable as
        // "insect1".
        Free("ins1", "insect1");
        Free("ins2", "insect2");
    }

    void Free(string shown, string flying)
    {
        var inNet = Runtime.Find(shown);
        // This relies on the same constant Catch sets; at scale 0 nothing is held.
        if (inNet is null || inNet.LocalScale.X != Caught) return;
        inNet.SetScale(0f, 0f);
        var insect = Runtime.Find(flying);
        if (insect is null) return;
        insect.SetScale(1f, 1f);
        if (insect.GetComponent<BoxArea>() is { } box) box.Enabled = true;
    }
}
