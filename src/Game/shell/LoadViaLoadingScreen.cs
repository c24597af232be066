using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>A button's way to a place through the loading screen: the target and the scene the child leaves are handed over.</summary>
public sealed class LoadViaLoadingScreen : Behaviour
{
    public const string LoadingScene = "13.Loading";
    public string SceneName = "";

    public void LoadScene() => Go(SceneName);

    /// <summary>
    /// Shows the loading screen for <paramref name="target"/> (a screen already up loads that instead); without a
    /// loading scene in the build, loads it directly.
    /// </summary>
    public static void Go(string target)
    {
        var rt = Runtime.Current;
        if (rt is null || string.IsNullOrEmpty(target)) return;
        if (rt.Scenes.Build.IndexOf(LoadingScene) < 0) { rt.Scenes.LoadSceneAsync(target); return; }
        if (LoadingHandeler_Zeb.Current is { } screen) { screen.Retarget(target); return; }
        // a second tap while the loading screen is on its way changes nothing
        if (rt.Scenes.LoadPending) return;
        LoadingHandeler_Zeb.pendingTarget = target;
        LoadingHandeler_Zeb.cameFrom = rt.Scenes.Active.Name;
        if (!rt.Scenes.LoadScene(LoadingScene)) LoadingHandeler_Zeb.pendingTarget = LoadingHandeler_Zeb.cameFrom = null;
    }
}
