using Pebbleton.Engine;

namespace Pebbleton.Game.Shell;

/// <summary>
/// The achievement store over the preference store. The first one created is the instance and survives every scene
/// change; later copies remove their whole object at once, so one is kept however many scenes load.
/// </summary>
public sealed class Vorn_GameData : Behaviour
{
    static Vorn_GameData? instance;

    public static Vorn_GameData? Instance => instance is not null && !instance.IsDestroyed ? instance : null;

    public override void Awake()
    {
        if (Instance is not null && !ReferenceEquals(Instance, this))
        {
            Object.DestroyNow();
            return;
        }
        instance = this;
        Object.MarkSurvive();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    Engine.Services.IPreferenceStore Prefs => Services.Preferences;

    public float GetAchievementProgressData(string name) => Prefs.GetFloat(name, 0f);
    public void SetAchievementProgressData(string name, float prograss) => Prefs.SetFloat(name, prograss);
    /// <summary>
    /// The name is the whole key here, as it is for progress, so the caller must pass a claim key
    /// that differs from the progress key.
    /// </summary>
    public bool GetAchievemenClaim(string name) => Prefs.GetInt(name, 0) == 1;
    public void SetAchievemenClaim(string name, bool value) => Prefs.SetInt(name, value ? 1 : 0);
    /// <summary>
    /// "Bees" is read from "Beesunlock"; an absent key counts as locked.
    /// </summary>
    public bool GetAchievemenIsUnlock(string name) => Prefs.GetInt(name + "unlock", 0) == 1;
    public void SetAchievemenIsUnlock(string name, bool value) => Prefs.SetInt(name + "unlock", value ? 1 : 0);

    internal static void ResetClassState() => instance = null;
}
