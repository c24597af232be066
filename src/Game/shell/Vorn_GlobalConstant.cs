namespace Pebbleton.Game.Shell;

/// <summary>The badge count: achievements complete and not yet claimed. Not saved.</summary>
public static class Vorn_GlobalConstant
{
    public static int notificationCount;
}
