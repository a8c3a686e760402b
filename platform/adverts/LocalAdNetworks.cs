/*
 * Plays three advert networks by writing their calls to the shared CallRecorder; only the Amazon
 * one answers, with a made-up bid.
 */
namespace Velquor.Platform;

/// <summary>A pre-bidding network that always bids.</summary>
public sealed class LocalAmazon(CallRecorder calls, IClock clock) : IAmazonSdk
{
    public void Initialize(string appKey) => calls.Record("Amazon", nameof(Initialize));

    public async Task<AmazonBid> LoadAd(AmazonAdRequest request)
    {
        calls.Record("Amazon", nameof(LoadAd), request);
        // The request is recorded at once, but the bid arrives a frame later, so callers have to
        // await it.
        await clock.NextFrame();
        return new AmazonBid(IsSuccess: true, $"bid for {request.SlotId}");
    }
}

/// <summary>Records the revenue meant for Pangle.</summary>
public sealed class LocalPangle(CallRecorder calls) : IPangleSdk
{
    /// <summary>
    /// The record gets debugLog but not appId.
    /// </summary>
    public void Init(string appId, bool debugLog) => calls.Record("Pangle", nameof(Init), CallRecorder.Arguments(("debugLog", debugLog)));

    public void SetAdRevenue(string reportJson) => calls.Record("Pangle", nameof(SetAdRevenue), reportJson);
}

/// <summary>Records the revenue meant for Mintegral.</summary>
public sealed class LocalMintegral(CallRecorder calls) : IMintegralSdk
{
    /// <summary>
    /// Only appId is recorded; appKey is left out.
    /// </summary>
    public void Initialize(string appId, string appKey) => calls.Record("Mintegral", nameof(Initialize), CallRecorder.Arguments(("appId", appId)));

    public void Track(MintegralRevenue revenue) => calls.Record("Mintegral", nameof(Track), revenue);
}
