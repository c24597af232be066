using Pebbleton.Engine;
using Pebbleton.Engine.Physics;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>A sleeping mat ("Nirel1" to "Nirel3") rolled out by its own colour of mat roller.</summary>
public sealed class SleepingMatCollider : Behaviour
{
    // the roller laid on mat 1, 2, 3
    [RuntimeState] public SceneObject? greemMat, RedMat, PurpleMat;

    public override void OnTriggerEnter(Area other)
    {
        Log.Info("working");
        var roller = other.Object;
        if (roller.Tag != "MatRoller") return;
        int mat = (Object.Name, roller.Name) switch
        {
            ("Nirel1", "Green") => 1,
            ("Nirel2", "Red") => 2,
            ("Nirel3", "Purple") => 3,
            _ => 0,
        };
        if (mat == 0) return;
        GetComponent<Image>()!.Color = Color.White;
        roller.SetActive(false);
        GetComponent<AnimationPlayer>()!.Play();
        if (mat == 1) greemMat = roller;
        else if (mat == 2) RedMat = roller;
        else PurpleMat = roller;
        // The hidden roller moves onto the mat, so SleepingMatClicked makes it reappear where the
        // mat lay.
        roller.Position = Object.Position;
    }

    public void SleepingMatClicked(int num)
    {
        var roller = num switch { 1 => greemMat, 2 => RedMat, 3 => PurpleMat, _ => null };
        if (num < 1 || num > 3 || Object.Name != "Nirel" + num) return;
        // a mat that was never rolled out has no roller to give back
        if (roller is null) return;
        roller.SetActive(true);
        Object.SetActive(false);
    }
}
