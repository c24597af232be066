namespace Pebbleton.Game.Shell;

public enum PreferenceType { Integer, Float, Text }

/// <summary>One saved key with a fixed name: its type and the default a read gives when it is absent.</summary>
public sealed record PreferenceKey(string Key, PreferenceType Type, object Default);

/// <summary>
/// The saved keys of the game whose names are fixed. Keys built at run time (achievement keys, "is" + display name,
/// key + "unlock", item keys, lock object names) follow the rules of their writers.
/// </summary>
public static class PreferenceCatalogue
{
    public const string Coins = "Coins";
    public const string CycleComplete = "CycleComplete";
    public const string Coffee = "coffee";
    public const string Fridge = "fridge";
    public const string IsFirstTimeClicked = "IsFirstTimeClicked";
    public const string UpdateCounter = "updateCounter";
    public const string StartDate = "StartDate";
    public const string AppRate = "AppRate";
    public const string RatePopupCount = "ratePopupCount";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string Privacy = "privacy";
    public const string RateUs = "rateus";
    public const string BigbannerAdID = "BigbannerAdID";
    public const string Score = "Score";
    /// <summary>The sound switched off (M or the menu's sound button); 1 = off.</summary>
    public const string Muted = "Muted";
    public const string UnlockSuffix = "unlock";
    public const string ClaimPrefix = "is";

    /// <summary>The achievement keys the game reports progress under.</summary>
    public static readonly IReadOnlyList<string> AchievementKeys = new[]
    {
        "Watertab", "Bees", "Clean", "Coffee", "Eating_task", "Chicken", "Fruit", "Balloon", "GoldFree", "Sleep",
        "Bathtub", "Gather_Family", "TV", "Animate", "Plants", "Music", "Rocket_task", "Dryer", "Fragrance", "Mask",
    };

    public static readonly IReadOnlyList<PreferenceKey> Fixed = new[]
    {
        new PreferenceKey(Coins, PreferenceType.Integer, 0),
        new PreferenceKey(CycleComplete, PreferenceType.Integer, 0),
        new PreferenceKey(Coffee, PreferenceType.Integer, 0),
        new PreferenceKey(Fridge, PreferenceType.Integer, 0),
        new PreferenceKey(IsFirstTimeClicked, PreferenceType.Integer, 0),
        new PreferenceKey(UpdateCounter, PreferenceType.Integer, 0),
        new PreferenceKey(AppRate, PreferenceType.Integer, 0),
        new PreferenceKey(RatePopupCount, PreferenceType.Integer, 1),
        new PreferenceKey(PrivacyPolicy, PreferenceType.Integer, 0),
        new PreferenceKey(Privacy, PreferenceType.Integer, 0),
        new PreferenceKey(RateUs, PreferenceType.Integer, 0),
        new PreferenceKey(BigbannerAdID, PreferenceType.Integer, 0),
        new PreferenceKey(Score, PreferenceType.Integer, 0),
        new PreferenceKey(Muted, PreferenceType.Integer, 0),
    };
}
