#pragma warning disable CS8981 // the scene files name this behaviour in lower case
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Ads;

/// <summary>The second developer panel: interstitial caller on and off, each ad object by hand, scenes, level reports.</summary>
public sealed class test : Behaviour
{
    // not driven
    public TextLabel? ext;
    public SceneObject? adCaller;
    // level numbers reported by the next start, complete and fail event
    public int startNum, EndNum, FailNum;

    /// <summary>Switching the caller on asks for an interstitial.</summary>
    public void TestInterstitial() => adCaller?.SetActive(!adCaller.ActiveSelf);

    public void interadmob()
    {
        if (IntitializeAdmobAds_Zeb.Live is { } admob && admob.HasAdmobInterstialAvaible()) admob.ShowAdmobInterstialAd();
    }

    public void rewardAdmob()
    {
        if (IntitializeAdmobAds_Zeb.Live is { } admob && admob.HasRewardedAvaiable()) admob.ShowRewardedAd();
    }

    public void CallBaner() => IntitializeAdmobAds_Zeb.Live?.ShowBanner();

    public void LoadScene(int index) => Runtime.Scenes.LoadSceneAsync(index);

    public void LevelStart() => AssignAdIds_Zeb.Live?.LevelStart("Gameplay", "");
    public void LevelComplete() => AssignAdIds_Zeb.Live?.LevelComplete("Gameplay", Runtime.Random.Range(0, 200), "");
    public void LevelFail() => AssignAdIds_Zeb.Live?.LevelFail("Gameplay", "Out of fuel", "");

    public void LevelStartByNumber() => AssignAdIds_Zeb.Live?.LevelStart("Gameplay", (startNum++).ToString());
    public void LevelCompleteByNumber() => AssignAdIds_Zeb.Live?.LevelComplete("Gameplay", Runtime.Random.Range(0, 200), (EndNum++).ToString());
    public void LevelFailByNumber() => AssignAdIds_Zeb.Live?.LevelFail("Gameplay", "Time out", (FailNum++).ToString());

    public void ResetNum() => startNum = EndNum = FailNum = 0;

    public void CallApplovinInt() { }
    public void CallApplovinRew() { }
    public void CBinterstitial() { }
}
