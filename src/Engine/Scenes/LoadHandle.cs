namespace Pebbleton.Engine;

/// <summary>
/// A background scene load. Progress runs from 0 to 0.9 while the content is read, holds at 0.9 while activation is
/// not allowed, and becomes 1 when the scene has replaced the current one.
/// </summary>
public sealed class LoadHandle : IWait
{
    internal LoadHandle(string sceneName, int buildIndex)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the load holds at 0.9 and the scene does not appear.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    public bool KeepWaiting => !IsDone;

    internal bool prepared;
    internal Exception? failure;
    internal Task? reading;
}
