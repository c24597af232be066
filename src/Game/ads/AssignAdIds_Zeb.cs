using System.Collections;
using System.Globalization;
using Pebbleton.Engine;
using Pebbleton.Engine.Services.Ads;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Ads;

/// <summary>
/// The ad registry: unit ids, banner settings, links, the banner operations every scene calls, the remote id update
/// and the retention event. The first copy survives scene changes; a later copy (a scene entered again) stays inert.
/// </summary>
public sealed class AssignAdIds_Zeb : Behaviour
{
    public const int LowEndMemoryMb = 2101;
    public static AssignAdIds_Zeb? instance;
    // MAX SDK key in force, read from the preferences at creation
    public static string _lovinid = "";
    /// <summary>Set once the child has gone from one scene to another (the splash's own change does not count).</summary>
    public static bool ChildHasChangedScene;
    const int BeingBuilt = -1;
    static int lastSceneIndex = BeingBuilt;

    public bool TestingInEditor;
    public bool IsForFamily;
    public bool AdmobTestIds;
    // low-end mode: skip MAX, the retention event and the remote id update
    public bool SetLowEndDevices = true;
    public AdsCaller_Zeb? adCaller;
    public string admobBanner = "", admobInterstial = "", admobRewarded = "", admobBigBanner = "";
    public List<string> BigBannerIDs = new();
    public AdPosition adsPosition = AdPosition.Top;
    public BannerType bannerType = BannerType.Simple_Banner;
    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    // an ads caller that becomes active does not request an interstitial
    public bool wantToSkipFirstAd;
    // MAX SDK key as set in the scene
    public string LovinID = "";
    // MAX unit ids of banner, interstitial and rewarded video
    public string BannerAdUnitId = "", LovinInter = "", LovinRewarded = "";
    public string moreGames = "", privacypolicy = "";
    /// <summary>The store's details address; the app's id is added as the query value "id".</summary>
    public string storeDetails = "";
    // the store page of this app, for the rate-us link
    public string rates_us = "";
    public string textToShare = "";
    // first-launch date and now, for the retention event
    public DateTime oldDate, currentDate;

    static readonly WaitRealSeconds remoteUpdateWait = new(3f);

    public bool IsInstance => ReferenceEquals(instance, this);
    public static AssignAdIds_Zeb? Live => instance is { IsDestroyed: false } i ? i : null;

    /// <summary>A family build whose remote settings keep the mediation service's ads off.</summary>
    public static bool FamilyAdsOff =>
        Live is { IsForFamily: true } && Runtime.Current?.Services.RemoteConfig.GetBool("showAds", false) != true;

    public override void Awake()
    {
        if (Live is not null) return;
        instance = this;
        Object.MarkSurvive();
        var ads = Services.Ads.Platform;
        ads.Bind(Runtime);
        ads.Delivery = static a => ThreadDispatcher.Instance.Enqueue(a);
        ads.Navigator = static scene => LoadViaLoadingScreen.Go(scene);
        lastSceneIndex = BeingBuilt;
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;

        var prefs = Services.Preferences;
        admobBanner = prefs.GetString("admobBanner", admobBanner);
        admobInterstial = prefs.GetString("admobInterstial", admobInterstial);
        admobRewarded = prefs.GetString("admobRewarded", admobRewarded);
        showBanner = (ShowBannerEnum)prefs.GetInt("show_banner", (int)showBanner);
        bannerType = (BannerType)prefs.GetInt("banner_type", (int)bannerType);
        _lovinid = prefs.GetString("LovinID", LovinID);
        if (Services.AppInfo.DeviceMemoryMb >= LowEndMemoryMb) SetLowEndDevices = false;
        if (!SetLowEndDevices)
        {
            RetentionEvent();
            StartSequence(RemoteIdUpdate(), "RemoteIdUpdate");
        }
        rates_us = storeDetails + "?id=" + Uri.EscapeDataString(Services.AppInfo.AppId);
    }

    static void OnSceneLoaded(Scene scene)
    {
        // the scene the registry is made in is where the child starts; the splash hands over to the menu by
        // itself; every later change is the child's
        if (lastSceneIndex > 0) ChildHasChangedScene = true;
        lastSceneIndex = scene.BuildIndex;
    }

    public override void OnDestroy()
    {
        if (!IsInstance) return;
        if (Object.Runtime is { } rt) rt.Scenes.SceneLoaded -= OnSceneLoaded;
        instance = null;
    }

    IEnumerator RemoteIdUpdate()
    {
        yield return remoteUpdateWait;
        var remote = Services.RemoteConfig;
        var prefs = Services.Preferences;
        int counter = remote.GetInt("updateCounter", 0);
        if (counter <= prefs.GetInt("updateCounter", 0)) yield break;
        prefs.SetInt("updateCounter", counter);
        prefs.SetInt("show_banner", remote.GetInt("show_banner", (int)showBanner));
        prefs.SetInt("banner_type", remote.GetInt("banner_type", (int)bannerType));
        prefs.SetInt("Show_Zeb", remote.GetInt("Show_Zeb", 0));
        prefs.SetString("admobBanner", remote.GetString("admobBanner", admobBanner));
        prefs.SetString("admobInterstial", remote.GetString("admobInterstial", admobInterstial));
        prefs.SetString("admobRewarded", remote.GetString("admobRewarded", admobRewarded));
        prefs.SetString("LovinID", remote.GetString("LovinID", LovinID));
    }

    void RetentionEvent()
    {
        var prefs = Services.Preferences;
        currentDate = DateTime.Now;
        if (!prefs.HasKey("StartDate")) prefs.SetString("StartDate", currentDate.ToBinary().ToString(CultureInfo.InvariantCulture));
        oldDate = long.TryParse(prefs.GetString("StartDate", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var bin)
            ? SafeDate(bin, currentDate) : currentDate;
        double days = (currentDate - oldDate).TotalDays;
        SendAnalytics("Self Retention", "AssignAdIds", days.ToString(CultureInfo.InvariantCulture));
    }

    static DateTime SafeDate(long binary, DateTime fallback)
    {
        try { return DateTime.FromBinary(binary); } catch (ArgumentException) { return fallback; }
    }

    // ---- banners -------------------------------------------------------------------------------

    public void ShowBanner()
    {
        if (Forward(i => i.ShowBanner())) return;
        var admob = IntitializeAdmobAds_Zeb.Live;
        if (admob is null) return;
        if (IntitializeAdmobAds_Zeb.bannerView is null) admob.RequestBanner();
        else if (showBanner == ShowBannerEnum.showBanner) admob.ShowBanner();
        else admob.DestoryBanner();
    }

    public void HideBanner()
    {
        if (Forward(i => i.HideBanner())) return;
        var admob = IntitializeAdmobAds_Zeb.Live;
        if (admob is null || IntitializeAdmobAds_Zeb.bannerView is null) return;
        if (showBanner == ShowBannerEnum.showBanner) admob.HideBanner();
        else admob.DestoryBanner();
    }

    public void CallInterstitialAd(Adspref adspref, bool oneToOne) => adCaller?.CallingAdsThroughAssignIds(adspref, false);

    // Level reports are assembled and kept here; nothing is sent.
    public Dictionary<string, object> LevelStart(string LevelName, string LevelNum) =>
        LevelParams(LevelName, LevelNum);

    public Dictionary<string, object> LevelComplete(string LevelName, float timeInLevel, string LevelNum)
    {
        var p = LevelParams(LevelName, LevelNum);
        p["Level Time"] = timeInLevel;
        return p;
    }

    public Dictionary<string, object> LevelFail(string LevelName, string FailReason, string LevelNum)
    {
        var p = LevelParams(LevelName, LevelNum);
        p["Reason"] = FailReason;
        return p;
    }

    static Dictionary<string, object> LevelParams(string name, string num)
    {
        var p = new Dictionary<string, object> { ["Level Name"] = name };
        if (!string.IsNullOrEmpty(num)) p["Level Number"] = num;
        return p;
    }

    public void SendAnalytics(string eventName, string callingFrom, string anyValue) =>
        Services.Analytics.Send(eventName, new KeyValuePair<string, object?>[] { new(callingFrom, anyValue) });

    /// <summary>A copy in a scene entered again hands its calls to the live registry.</summary>
    bool Forward(Action<AssignAdIds_Zeb> call)
    {
        if (IsInstance) return false;
        if (Live is { } live) call(live);
        return true;
    }

    internal static void ResetClassState()
    {
        instance = null;
        _lovinid = "";
        ChildHasChangedScene = false;
        lastSceneIndex = -1;
    }
}
