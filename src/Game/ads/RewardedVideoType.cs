namespace Pebbleton.Game.Ads;

/// <summary>How a rewarded lock opens: for this visit, for good, or after a number of watched videos.</summary>
public enum RewardedVideoType { TempUnlock = 0, PremanentUnlock = 1, VideoCountUnlock = 2 }

/// <summary>How an interstitial lock opens: for this visit or for good.</summary>
public enum InterstitialAdType { TempUnlock = 0, PermanentUnlock = 1 }
