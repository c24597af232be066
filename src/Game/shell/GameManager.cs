namespace Pebbleton.Game.Shell;

/// <summary>Run state of one process: house room and star flags and the eating flag. Created on first use.</summary>
public sealed class GameManager
{
    static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    public bool tv, bed, bath, garden_, kitchen_;
    public bool tv_star, bed_star, bath_star, garden_star, kitchen_star;
    public bool b_AllCrackDone;

    internal static void ResetClassState() => instance = null;
}
