using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

public enum EventType { RewardedAd = 0 }

/// <summary>
/// Reports a rewarded-ad button's click as the event "RewardedAd" with the scene (the active scene's name when
/// none is set) and the reason.
/// </summary>
public sealed class SendAnalyticsDetails : Behaviour
{
    public EventType eventType = EventType.RewardedAd;
    public string SceneName = "";
    public string ReasonForCallingAd = "";

    Button? button;

    public override void Start()
    {
        button = GetComponent<Button>();
        if (button is not null) button.Clicked += ReportClickedEvent;
    }

    public override void OnDestroy()
    {
        if (button is not null) button.Clicked -= ReportClickedEvent;
    }

    public void ReportClickedEvent()
    {
        if (eventType != EventType.RewardedAd) return;
        var scene = SceneName.Length > 0 ? SceneName : Runtime.Scenes.Active.Name;
        AssignAdIds_Zeb.Live?.SendAnalytics("RewardedAd", scene, ReasonForCallingAd);
    }
}
