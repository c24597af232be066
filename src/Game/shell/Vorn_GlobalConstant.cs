namespace Pebbleton.Game.Shell;

/// <summary>The badge count: achievements complete and not yet claimed. Not saved.</summary>
public static class Vorn_GlobalConstant
{
    // achievements complete and not yet claimed
    public static int notificationCount;
}
