namespace Velquor.Modules.Ads;

/// <summary>What the game needs of the Mintegral network.</summary>
public interface IMintegralSdk
{
    void Initialize(string appId, string appKey);

    void Track(MintegralRevenue revenue);
}

/// <summary>A paid impression, with the player's id on the platform that attributes installs.</summary>
public sealed record MintegralRevenue(string AttributionPlatform, string UserId, AdInfo? AdInfo);

/// <summary>The application's id and key with the network.</summary>
public sealed record MintegralSettings(string AndroidAppId, string AndroidAppKey);
