namespace Pebbleton.Engine.Services.Ads;

/// <summary>The four ad formats of the local ad services.</summary>
public enum AdFormat { Banner, MediumRectangle, Interstitial, Rewarded }

/// <summary>Where a banner sits in the picture (the numbering the game's scenes use).</summary>
public enum AdPosition { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6 }

/// <summary>Banner size classes: the standard strip, a wider strip, the adaptive strip.</summary>
public enum AdBannerSize { Standard = 1, Smart = 2, Adaptive = 3 }
