namespace Pebbleton.Game.House;

/// <summary>Clears every class-wide value of the house, as a new process would start.</summary>
public static class HouseClassState
{
    public static void ResetAll()
    {
        next_btn.sceneindex = 0;
        next_btn.rate_index = 0;
        next_btn.doubleindex = 0;
        rearrange.reset_on = false;
        star_gotopos.counter = -1;
        garden.ResetClassState();
    }
}
