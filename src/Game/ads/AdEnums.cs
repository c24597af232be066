namespace Pebbleton.Game.Ads;

/// <summary>Interstitial placements; callers pass one and the waterfall keeps the last.</summary>
public enum Adspref { Menu = 0, Selection = 1, GameEnd = 2, GamePause = 3, JustStatic = 4, Ingame = 5 }

public enum BannerType { Simple_Banner = 1, Smart_Banner = 2, Adaptive_Banner = 3 }

public enum ShowBannerEnum { hideBanner = 0, showBanner = 1 }

/// <summary>What a medium-rectangle activator does when its object is switched on or off.</summary>
public enum BannerStatus { Hide = 0, Show = 1 }

/// <summary>Ad event actions, numbered as the analytics service counts them.</summary>
public enum GAAdAction { Clicked = 1, Show = 2, FailedShow = 3, RewardReceived = 4, Request = 5, Loaded = 6 }

/// <summary>Ad types, numbered as the analytics service counts them.</summary>
public enum GAAdType { RewardedVideo = 2, Interstitial = 4, Banner = 6 }
