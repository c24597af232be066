using System.Collections.Frozen;
using System.Collections;
using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// A house room's interstitial timer: every 30 s in the room a panel shows for 3 s, then an interstitial is asked
/// for. Reports the room's start and completion to the registry by the object's name.
/// </summary>
public sealed class timer_for_ad : Behaviour
{
    public const int AdEverySeconds = 30;
    public static timer_for_ad? instance;
    // completions reported so far in this process
    public static float count;

    // seconds since the room became active
    public int counter;
    // shown before the ad
    public SceneObject? loading_panel;

    static readonly FrozenDictionary<string, string> rooms = new Dictionary<string, string>
    {
        ["tv_launge_bg"] = "TV Launge", ["kitchen_bg"] = "Kitchen", ["garden_bg"] = "Garden",
        ["bedroom_bg"] = "Bedroom", ["bathroom_bg"] = "Bathroom",
    }.ToFrozenDictionary();

    public override void OnEnable()
    {
        counter = 0;
        instance = this;
        InvokeRepeating(nameof(counts), 1f, 1f);
        if (Object.Name == "garden_bg") AssignAdIds_Zeb.Live?.HideBanner();
        else Log.Info("NOT GARDEN");
        if (rooms.TryGetValue(Object.Name, out var room)) AssignAdIds_Zeb.Live?.LevelStart(room + " Start", "");
    }

    public void counts()
    {
        counter++;
        Log.Info(counter.ToString());
        if (counter < AdEverySeconds) return;
        loading_panel?.SetActive(true);
        Invoke(nameof(off_panel), 3f);
        CancelInvoke(nameof(counts));
    }

    public void off_panel()
    {
        loading_panel?.SetActive(false);
        AssignAdIds_Zeb.Live?.adCaller?.CallingAdsThroughAssignIds(Adspref.JustStatic, false);
        OnEnable();
    }

    public override void OnDisable()
    {
        CancelInvoke(nameof(counts));
        counter = 0;
        if (rooms.TryGetValue(Object.Name, out var room)) AssignAdIds_Zeb.Live?.LevelComplete(room + " Complete", count++, "");
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
