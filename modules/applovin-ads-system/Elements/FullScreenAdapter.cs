/*
 * Joins the common load and show cycle of BaseAdElement to an invoker that does the work for one
 * floor type. PreInit chooses the invoker, and after that loading, showing, readiness and unit ids
 * are passed on to it. The invoker reports back through the IAdElementListener methods, which
 * drive the base class's retry and completion steps. PreInit has to come before Init and
 * GetUnitIds. The two sealed classes supply just their element type.
 */
namespace Velquor.Modules.Ads;

/// <summary>A full-screen format. It owns the load cycle, and leaves the mediation to the invoker that its floor type calls for.</summary>
public abstract class FullScreenAdapter(
    AdElementInvokerFactory invokers,
    IDependedNetworkArbiter preBid,
    AdsStatesService states,
    AdElementRetryProvider retry,
    IAdsLogger logger) : BaseAdElement(preBid, states, retry, logger), IAdElementListener
{
    private IAdElementInvoker invoker = new NullAdElementInvoker();

    public override bool IsReady => invoker.IsReady;

    public override AdElementInfo? AdElementInfo => invoker.AdElementInfo;

    /// <summary>
    /// The unit used without floors, whatever floor type is in force; GetUnitIds gives those the
    /// current invoker loads.
    /// </summary>
    protected override string BaseUnitId => invokers.BaseUnitId(AdElementType);

    public override void PreInit(bool floorEnable)
    {
        // Affects the wording of the two log lines only; the choice of invoker goes by
        // AdElementType and floorType.
        var isRewarded = AdElementType == AdElementType.Rewarded;
        var floorType = invokers.FloorTypeOf(AdElementType, floorEnable);
        Logger.LogDebug(
            isRewarded
                ? "{Tag}: PreInit with floor enable: {FloorEnable} and _rewardedFloorType: {FloorType}"
                : "{Tag}: PreInit with floor enable: {FloorEnable} and _interFloorType: {FloorType}",
            LogTag, floorEnable, floorType);
        Logger.LogDebug(
            isRewarded ? "{Tag} Create concrete rewarded element with settings: {Settings}" : "{Tag} Create concrete inter element with settings : {Settings}",
            LogTag, invokers.SettingsOf(AdElementType, floorType));
        // Create returns null for a floor type that names no element, and the current invoker then
        // stays. This object is passed as the listener, and its AdElementType tells the factory
        // which format's units to use.
        invoker = invokers.Create(this, floorType) ?? invoker;
    }

    public override void Init() => invoker.Init();

    public override Dictionary<string, object> GetAdNeededAnalyticsParams(string placement) =>
        invoker.GetAdNeededAnalyticsParams(placement);

    public override IReadOnlyList<string> GetUnitIds() => invoker.GetUnitIds();

    public override void Dispose()
    {
        // The invoker goes first, while the base it reports to is still intact.
        invoker.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Lets the invoker read the base class's current payload through the listener.
    /// </summary>
    public AdsShowPayload GetPayload() => Payload;

    /// <summary>
    /// Not awaited: the invoker's callback returns without waiting for the load to finish.
    /// </summary>
    public void AdElementRetryLoad() => Load().Forget();

    /// <summary>
    /// Hands the failure to the base class, as the banner does for its own, so the formats share
    /// one failure path.
    /// </summary>
    public void AdElementLoadFailed() => OnLoadFailed().Forget();

    public void AdElementLoadCompleted() => OnLoadComplete();

    // A waterfall goes on to replace this state with that of its floor.
    protected override void InternalLoad()
    {
        SetState(AdsStates.Loading);
        invoker.Load();
    }

    protected override void InternalShow() => invoker.Show();

    /// <summary>
    /// The result and the handling of cancellation are the invoker's; nothing is added here.
    /// </summary>
    protected override Task<bool> InternalShowAsync(CancellationToken cancellationToken) => invoker.ShowAsync(cancellationToken);
}

/// <summary>The interstitial: its show succeeds by being displayed.</summary>
public sealed class ApplovinInterstitialAdapter(
    AdElementInvokerFactory invokers,
    IDependedNetworkArbiter preBid,
    AdsStatesService states,
    AdElementRetryProvider retry,
    IAdsLogger logger) : FullScreenAdapter(invokers, preBid, states, retry, logger)
{
    /// <summary>
    /// This value alone sets the format apart: the factory uses it to pick the unit, the floor type
    /// and the floor settings.
    /// </summary>
    public override AdElementType AdElementType => AdElementType.Interstitial;
}

/// <summary>The rewarded advert: its show succeeds by being watched to the reward.</summary>
public sealed class ApplovinRewardedAdapter(
    AdElementInvokerFactory invokers,
    IDependedNetworkArbiter preBid,
    AdsStatesService states,
    AdElementRetryProvider retry,
    IAdsLogger logger) : FullScreenAdapter(invokers, preBid, states, retry, logger)
{
    /// <summary>
    /// The factory compares against this value and treats other formats as interstitial, so it is
    /// what leads to the rewarded units and floor type.
    /// </summary>
    public override AdElementType AdElementType => AdElementType.Rewarded;
}
