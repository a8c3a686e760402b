namespace Velquor.Modules.Ads;

/// <summary>The screen edge on which the banner stands.</summary>
public enum BannerPosition
{
    Top = 0,
    Bottom = 1,
}

/// <summary>An ad unit's id on each platform; the Android one serves everywhere but on iOS.</summary>
public sealed record PlatformID(string AndroidID, string IosID)
{
    public string GetId() => AdsPlatforms.Current == AdsPlatform.iOS ? IosID : AndroidID;
}

/// <summary>A format's own ad unit.</summary>
public record ApplovinAdElementSettings(PlatformID ElementId);

/// <summary>The banner's ad unit and place.</summary>
public sealed record ApplovinBannerAdSettings(PlatformID ElementId, BannerPosition BannerPosition) : ApplovinAdElementSettings(ElementId);

/// <summary>The ad units of the three formats.</summary>
public sealed record ApplovinAdElementSettingsProvider(
    ApplovinAdElementSettings InterstitialSettings,
    ApplovinAdElementSettings RewardedSettings,
    ApplovinBannerAdSettings BannerSettings);
