using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>
/// Every 10 real seconds checks the network: offline shows the popup and pauses and mutes the game; online hides
/// it and resumes. Switched off when the remote text "Internet" is not "true".
/// </summary>
public sealed class NoInternetPopup : Behaviour
{
    static readonly WaitRealSeconds checkEvery = new(10f);

    public SceneObject? Popup;
    bool paused;

    public override void Awake() => StartSequence(Watch(), "Watch");

    IEnumerator Watch()
    {
        if (Services.RemoteConfig.GetString("Internet", "true") != "true") yield break;
        while (true)
        {
            yield return checkEvery;
            if (Online) Resume();
            else Pause();
        }
    }

    bool Online => Services.Network.IsReachable;

    public void Retry()
    {
        if (Online) Resume();
    }

    void Pause()
    {
        Popup?.SetActive(true);
        Time.TimeScale = 0f;
        Runtime.Audio.GlobalVolume = 0f;
        paused = true;
    }

    void Resume()
    {
        Popup?.SetActive(false);
        Time.TimeScale = 1f;
        Runtime.Audio.GlobalVolume = 1f;
        paused = false;
    }

    // leaving the scene while paused must not leave the next scene frozen and silent
    public override void OnDestroy()
    {
        if (!paused) return;
        Time.TimeScale = 1f;
        Runtime.Audio.GlobalVolume = 1f;
    }
}
