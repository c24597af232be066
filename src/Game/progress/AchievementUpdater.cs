/*
 * Adds each progress report to the stored total, then either unlocks the achievement or lines up a
 * progress pop-up. Add writes the store first and compares the new total with the target in
 * AchievementManager; below it, the report goes into dictionaryToQue. StartShowNotification starts
 * one Queue sequence at a time, guarded by playing. The pop-up's own Timer clears playing and
 * calls StartShowNotification again, which brings up the next entry.
 */
using System.Collections;
using Pebbleton.Engine;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.Progress;

/// <summary>
/// Takes progress reports: stores them, shows the unlock pop-up once when an achievement completes, and queues
/// progress pop-ups that show one after another.
/// </summary>
public sealed class AchievementUpdater : Behaviour
{
    static AchievementUpdater? instance;
    static readonly WaitSeconds queueDelay = new(0.1f);

    public AchivementUnlockNotification? achivementUnlockNotification;
    public AchivementUnlockNotification? achivementUpdateNotification;

    /// <summary>
    /// Keyed by the sequence number from count, so the sorted order is the order of reporting and
    /// First() gives the oldest waiting entry.
    /// </summary>
    [RuntimeState] public SortedDictionary<int, (string key, float amount, float previous)> dictionaryToQue = new();
    // the last sequence number given out
    [RuntimeState] public int count;
    // a pop-up of the queue is on its way or showing
    [RuntimeState] public bool playing;
    // the stored progress just before the last report
    [RuntimeState] public float data;

    /// <summary>
    /// A destroyed updater counts as none, so callers using ?. skip it and a later Awake can take
    /// its place.
    /// </summary>
    public static AchievementUpdater? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void Awake()
    {
        if (Instance is null) instance = this;
        count = 0;
        playing = false;
        dictionaryToQue = new();
    }

    public override void OnDestroy()
    {
        // Only the registered updater clears the field; a second copy going away leaves the live
        // one in place.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Reports <paramref name="progress"/> more under the key <paramref name="name"/>.</summary>
    public void Add(string name, float progress)
    {
        var store = Vorn_GameData.Instance;
        if (store is null)
        {
            Log.Error($"achievement '{name}': no achievement store in this run");
            return;
        }
        Log.Info("1");
        float p = store.GetAchievementProgressData(name);
        data = p;
        // Stored before the key is looked up, so a name missing from achivementKeys still gathers
        // progress but shows nothing.
        store.SetAchievementProgressData(name, p + progress);
        Log.Info("2");
        int at = AchievementManager.achivementKeys.IndexOf(name);
        if (at < 0) return;
        Log.Info("3");
        float now = store.GetAchievementProgressData(name);
        // Reaching the target exactly is enough: with 3 stored, a report of 7 and a target of 10,
        // this unlocks. Later reports still add to the total but stop at the unlock flag.
        if (now >= AchievementManager.achivementTargetPrograss[at])
        {
            if (store.GetAchievemenIsUnlock(name)) return;
            store.SetAchievemenIsUnlock(name, true);
            var popup = achivementUnlockNotification;
            popup?.Object.SetActive(true);
            Vorn_GlobalConstant.notificationCount++;
            if (popup?.descriptionText is not null) popup.descriptionText.Text = name + " is Unlocked";
            return;
        }
        Log.Info("4");
        count++;
        dictionaryToQue[count] = (name, progress, p);
        Log.Info("dictionaryToQue: " + dictionaryToQue.Count);
        StartShowNotification();
    }

    public void StartShowNotification()
    {
        if (dictionaryToQue.Count == 0 || playing) return;
        // Set before the delay in Queue runs, so reports arriving meanwhile only join the
        // dictionary and start no second sequence.
        playing = true;
        StartSequence(Queue(), "Queue");
    }

    IEnumerator Queue()
    {
        yield return queueDelay;
        if (dictionaryToQue.Count == 0) yield break;
        var (number, (key, amount, previous)) = dictionaryToQue.First();
        CallToUpdateNotification(key, amount, previous, number);
    }

    public void CallToUpdateNotification(string name, float progress, float preValue, int key)
    {
        // Removed before showing, so the next round takes the following number.
        dictionaryToQue.Remove(key);
        var popup = achivementUpdateNotification;
        if (popup is null) return;
        popup.Object.SetActive(true);
        if (popup.descriptionText is not null) popup.descriptionText.Text = name;
        if (popup.alreadyPoints is not null) popup.alreadyPoints.Text = Numbers.Short(preValue);
        if (popup.addingPoints is not null) popup.addingPoints.Text = "+" + Numbers.Short(progress);
    }

    internal static void ResetClassState() => instance = null;
}
