#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>Sets the current-room flag of the run state and clears the other four.</summary>
public sealed class variabletruefalse : Behaviour
{
    public void bedtrue() => Room(bed: true);
    public void bathtrue() => Room(bath: true);
    public void kitchentrue() => Room(kitchen: true);
    public void gardentrue() => Room(garden: true);
    public void tvtrue() => Room(tv: true);

    /// <summary>Sets exactly the named room flag.</summary>
    public static void Room(bool tv = false, bool bath = false, bool bed = false, bool kitchen = false, bool garden = false)
    {
        var gm = GameManager.Instance;
        gm.tv = tv;
        gm.bath = bath;
        gm.bed = bed;
        gm.kitchen_ = kitchen;
        gm.garden_ = garden;
    }
}
