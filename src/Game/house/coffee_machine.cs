using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;
using Pebbleton.Game.Town.Indoor;

namespace Pebbleton.Game.House;

/// <summary>A one-stream machine: a press pours into the cup under it; every due stop counts for "Coffee".</summary>
public sealed class coffee_machine : Behaviour
{
    public List<ParticleEmitter?> juice = new();
    public List<GlassRefillCollider?> refillStatus = new();
    // which stream this machine works
    public int ind;
    // a stop of stream 0 / stream 1 is due
    [RuntimeState] public bool juice1, juice2;

    public override void OnPointerDown()
    {
        JuiceStreams.Press(juice, refillStatus, ind);
        if (ind == 0) juice1 = true;
        else juice2 = true;
        Invoke(nameof(StopParticles), JuiceStreams.RunFor);
    }

    public void StopParticles()
    {
        Log.Info("Working");
        HouseProps.Task(Runtime, "Coffee", 50);
        JuiceStreams.StopDue(Log, juice, ref juice1, ref juice2, logWorking: false);
    }
}
