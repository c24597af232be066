/*
 * Drives the rating panel from tap to close. StarClick locks the buttons, records the rating and
 * sends the store page to the gate; PostClick skips all of that. Both show the thanks and start
 * Closing, which after one second restores stars and buttons and hides the panel.
 */
using Pebbleton.Game.Shell;
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;

namespace Pebbleton.Game.Ads;

/// <summary>The five-star rating panel: a star lights the stars up to it and opens the store page through the gate.</summary>
public sealed class RateUsCheckObj : Behaviour
{
    public List<SceneObject> SelectedStars_Img = new();
    public List<Button> All_StarsBtn = new();
    public SceneObject? SuggestionBox, ThankYou_Text, MainPanel;

    static readonly WaitSeconds closeWait = new(1f);

    // a panel closed before its closing sequence ended (the back key) opens fresh next time
    public override void OnEnable()
    {
        foreach (var b in All_StarsBtn) b.Interactable = true;
        foreach (var s in SelectedStars_Img) s.SetActive(false);
        ThankYou_Text?.SetActive(false);
    }

    public void StarClick(int i)
    {
        // Recorded at the tap, whatever the gate then answers.
        Services.Preferences.SetInt(PreferenceCatalogue.AppRate, 1);
        // Locked until Closing or OnEnable, so a second tap cannot start another closing.
        foreach (var b in All_StarsBtn) b.Interactable = false;
        // The index is zero-based: StarClick(2) lights stars 0, 1 and 2. An index past the list
        // lights them all, a negative one none.
        for (int k = 0; k <= i && k < SelectedStars_Img.Count; k++) SelectedStars_Img[k].SetActive(true);
        Log.Info("RatesUs Link");
        if (AssignAdIds_Zeb.Live is { } ids) Services.Gate.Request(ids.rates_us);
        ShowThanks(0.5f);
        StartSequence(Closing(), "Closing");
    }

    public void PostClick()
    {
        if (SuggestionBox is not null)
        {
            SuggestionBox.SetActive(false);
            Tween.ScaleTo(SuggestionBox, new TweenArgs { X = 0, Y = 0, Z = 0, Time = 0.2f, Delay = 0.3f });
        }
        ShowThanks(0.2f);
        StartSequence(Closing(), "Closing");
    }

    public void CrossRAteUSClick() => PostClick();

    /// <summary>
    /// The text reaches its 0.6 scale after delay plus 0.2 s: 0.7 s from StarClick, 0.4 s from
    /// PostClick, both inside the second that Closing waits.
    /// </summary>
    void ShowThanks(float delay)
    {
        if (ThankYou_Text is null) return;
        ThankYou_Text.SetActive(true);
        Tween.ScaleTo(ThankYou_Text, new TweenArgs { X = 0.6f, Y = 0.6f, Z = 1, Time = 0.2f, Delay = delay });
    }

    IEnumerator Closing()
    {
        yield return closeWait;
        foreach (var b in All_StarsBtn) b.Interactable = true;
        foreach (var s in SelectedStars_Img) s.SetActive(false);
        if (ThankYou_Text is not null)
        {
            ThankYou_Text.SetActive(false);
            Tween.ScaleTo(ThankYou_Text, new TweenArgs { X = 0, Y = 0, Z = 0, Time = 0.2f });
        }
        // the main panel first: this object's sequence ends with the object
        if (MainPanel is not null)
        {
            MainPanel.SetActive(false);
            MainPanel.LocalScale = new System.Numerics.Vector3(0.9f, 0.9f, 1);
        }
        Object.SetActive(false);
    }
}
