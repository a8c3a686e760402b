namespace Velquor.Modules.Ads;

/// <summary>Describes a loaded advert. The revenue is in US dollars.</summary>
public sealed record AdElementInfo(
    double Revenue,
    string Network,
    string? Placement,
    string AdFormat,
    string AdPlatform,
    string AdUnitID,
    string Currency,
    string WaterfallInfoName,
    string WaterfallInfoTestName,
    string AdUnitName,
    string CreativeIdentifier,
    long LatencyMillis);

/// <summary>The outcome of one attempt to show an advert.</summary>
public readonly record struct AdsShowTryInfo(bool IsSuccess, string Placement, string Network, string LevelId);
