namespace Velquor.Modules.Ads;

/// <summary>Describes one request to show an advert.</summary>
public readonly record struct AdsShowPayload(string Placement, string LevelId, string LevelType, int LevelOrder)
{
    /// <summary>"inter", "reward" or empty; set by the service, not by callers.</summary>
    public string AdPlacementType { get; init; } = "";
}
