namespace Velquor.Modules.Ads;

/// <summary>What the game needs of the pre-bidding network.</summary>
public interface IAmazonSdk
{
    void Initialize(string appKey);

    Task<AmazonBid> LoadAd(AmazonAdRequest request);
}

/// <summary>A request for a bid on a banner or a video, to be used in the named mediation.</summary>
public sealed record AmazonAdRequest(bool IsVideo, AdElementSize Size, string SlotId, string Mediation = "MAX");

/// <summary>The network's answer: its response or its error, which only the mediation can read.</summary>
public sealed record AmazonBid(bool IsSuccess, object Answer);

/// <summary>The size of an advert, in pixels.</summary>
public readonly record struct AdElementSize(int Width, int Height);
