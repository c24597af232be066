namespace Pebbleton.Game.Shell;

/// <summary>Run state of one process: house room and star flags and the eating flag. Created on first use.</summary>
public sealed class GameManager
{
    static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    // the house room entered last; one is set at a time
    public bool tv, bed, bath, garden_, kitchen_;
    // a star is owed for that room
    public bool tv_star, bed_star, bath_star, garden_star, kitchen_star;
    // a town eater holds food at its mouth
    public bool b_AllCrackDone;

    internal static void ResetClassState() => instance = null;
}
