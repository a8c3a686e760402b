/*
 * Stands in for four ad SDK interfaces at once and appends most calls it gets to one list, Calls,
 * so a test can check order across networks. Nothing answers by itself on the mediation side:
 * FinishStart and Pay raise the events, and the indexer gives the listener on which a test reports
 * loads. The wording of each line is a contract, since After and the tests pick lines by their
 * first words.
 */
namespace Velquor.Modules.Tests.Ads;

/// <summary>A mediation that answers only when the test says so, with the networks around it. Every call is a line of text.</summary>
internal sealed class ScriptedMediation : IMaxSdk, IAmazonSdk, IPangleSdk, IMintegralSdk
{
    private readonly Dictionary<AdElementType, IMaxAdListener> listeners = [];

    public event Action? SdkInitialized;

    public event Action<string, AdInfo?>? AdRevenuePaid;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// While this is null a bid is answered at once; when set, bid requests get its task and wait
    /// until the test completes it.
    /// </summary>
    public TaskCompletionSource<AmazonBid>? PendingBid { get; set; }

    public bool IsPangleBroken { get; set; }

    public string CountryCode => "DE";

    public bool IsTablet => false;

    /// <summary>
    /// Throws when no listener is registered for the format, so the module must have called Listen
    /// first.
    /// </summary>
    public IMaxAdListener this[AdElementType format] => listeners[format];

    /// <summary>
    /// The second argument is the part of the id before the first hyphen in capitals: "inter-1"
    /// gives "INTER", and "banner" gives "BANNER".
    /// </summary>
    public static AdInfo Ad(string unitId, double revenue = 0.01) =>
        new(unitId, unitId.Split('-')[0].ToUpperInvariant(), "Net", revenue) { CreativeIdentifier = "c1", LatencyMillis = 40 };

    /// <summary>The rest of each call that begins with these words.</summary>
    public List<string> After(string words) =>
        [.. Calls.Where(call => call.StartsWith(words, StringComparison.Ordinal)).Select(call => call[words.Length..].Trim())];

    public void FinishStart() => SdkInitialized?.Invoke();

    public void Pay(string unitId, AdInfo? ad) => AdRevenuePaid?.Invoke(unitId, ad);

    /// <summary>
    /// The format is the key, so a later listener for the same format replaces the earlier one.
    /// </summary>
    public IDisposable Listen(AdElementType format, IMaxAdListener listener)
    {
        listeners[format] = listener;
        return Disposable.Create(() => listeners.Remove(format));
    }

    public void SetHasUserConsent(bool hasConsent) => Calls.Add($"consent {hasConsent}");

    public void SetUserId(string userId) => Calls.Add($"user {userId}");

    public void SetExtraParameter(string key, string value) => Calls.Add($"{key} {value}");

    public void SetExtraParameter(AdElementType format, string unitId, string key, string value) => Calls.Add($"{key} {value} {unitId}");

    public void SetLocalExtraParameter(AdElementType format, string unitId, string key, object value) => Calls.Add($"{key} {unitId}");

    /// <summary>
    /// Only records the call; SdkInitialized waits for FinishStart, which lets a test act while the
    /// start is pending.
    /// </summary>
    public void InitializeSdk(IReadOnlyList<string> unitIds) => Calls.Add($"start [{string.Join(' ', unitIds)}]");

    public void LoadAd(AdElementType format, string unitId) => Calls.Add($"load {format} {unitId}");

    /// <summary>
    /// Readiness is constant and leaves no line in Calls.
    /// </summary>
    public bool IsAdReady(AdElementType format, string unitId) => true;

    public void ShowAd(AdElementType format, string unitId, string placement, string customData) =>
        Calls.Add($"show {unitId} {customData}");

    public void CreateBanner(string unitId, BannerPosition position) => Calls.Add($"banner create {position}");

    public void ShowBanner(string unitId) => Calls.Add("banner show");

    public void HideBanner(string unitId) => Calls.Add("banner hide");

    public void ShowMediationDebugger() => Calls.Add("debugger");

    void IAmazonSdk.Initialize(string appKey) => Calls.Add("amazon start");

    Task<AmazonBid> IAmazonSdk.LoadAd(AmazonAdRequest request)
    {
        Calls.Add($"bid {request.SlotId} {request.Size.Width}x{request.Size.Height}");
        return PendingBid?.Task ?? Task.FromResult(new AmazonBid(true, "bid"));
    }

    void IPangleSdk.Init(string appId, bool debugLog) => Calls.Add("pangle start");

    /// <summary>
    /// The throw happens while the argument is evaluated, so a broken network leaves no line in
    /// Calls.
    /// </summary>
    void IPangleSdk.SetAdRevenue(string reportJson) => Calls.Add(IsPangleBroken ? throw new IOException() : $"pangle paid {reportJson}");

    void IMintegralSdk.Initialize(string appId, string appKey) => Calls.Add("mintegral start");

    void IMintegralSdk.Track(MintegralRevenue revenue) => Calls.Add($"mintegral paid {revenue.UserId} {revenue.AdInfo?.AdUnitIdentifier}");
}
