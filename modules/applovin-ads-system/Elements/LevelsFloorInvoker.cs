/*
 * Loads price floors one after another until a unit fills. Load starts at index 0, and each load
 * callback decides what follows: a fill stores the unit id, a no-fill moves one floor down, and a
 * no-fill on the last floor starts another pass after a wait from RetryLogic. Another kind of
 * error, or the end of the passes, hands over to the listener. The callbacks rely on floorIndex
 * naming the floor now being loaded, and on retryNum counting the waits already used.
 */
namespace Velquor.Modules.Ads;

/// <summary>A waterfall: tries the units from the highest price floor down, in several passes, until one fills.</summary>
public sealed class LevelsFloorInvoker(
    IAdElementListener listener,
    FloorSettings settings,
    AdUnitNameBuilder unitNames,
    AdsStatesService states,
    IMaxSdk max,
    AdElementsAnalytics analytics,
    IClock clock,
    IAdsLogger logger) : FullScreenInvoker(FloorType.Levels, listener, max, analytics, clock, logger)
{
    private readonly IReadOnlyList<string> levelKeys = settings.UnitIds(FloorType.Levels);
    private readonly RetryLogic retryLogic = new(settings.RetrySeconds);
    /// <summary>
    /// Empty from the start of a load until a unit fills, which keeps IsReady false in between.
    /// </summary>
    private string loadedUnitId = "";
    private int floorIndex;
    private int retryNum;

    public override string UnitId => loadedUnitId;

    public override IReadOnlyList<string> GetUnitIds() => levelKeys;

    public override void Load()
    {
        retryNum = 0;
        TryLoadLevel(0);
    }

    public override void OnAdLoadedEvent(string unitId, AdInfo adInfo)
    {
        // Set first, so that UnitId already names the filled unit when the base tells the
        // listener.
        loadedUnitId = unitId;
        base.OnAdLoadedEvent(unitId, adInfo);
    }

    public override void OnAdLoadFailedEvent(string unitId, MaxErrorInfo error)
    {
        LogFailedLoad(error);
        // Only a no-fill says that a lower floor may do better. Other errors skip the remaining
        // floors and passes.
        if (error.Code != MaxErrorCode.NoFill)
        {
            ReportFailedLoad(unitId, error);
            GiveUpLoad();
            return;
        }

        Logger.LogDebug("{Tag} Current floor level : {Index}", LogTag, floorIndex);
        if (IsExpected(error))
        {
            Logger.LogDebug("{Tag} Move to next floor level", LogTag);
            TryLoadLevel(floorIndex + 1);
            return;
        }

        ReportFailedLoad(unitId, error);
        RetryOnLoadFailed().Forget();
    }

    /// <summary>
    /// With three keys, a no-fill at index 0 or 1 is expected and goes unreported; at index 2 no
    /// floor is left, so it is reported.
    /// </summary>
    protected override bool IsExpected(MaxErrorInfo error) => error.Code == MaxErrorCode.NoFill && floorIndex < levelKeys.Count - 1;

    /// <summary>
    /// The index must lie within levelKeys. The floor is recorded in the name builder and the
    /// states before the load is requested.
    /// </summary>
    private void TryLoadLevel(int index)
    {
        (loadedUnitId, floorIndex) = ("", index);
        if (Format == AdElementType.Rewarded)
            unitNames.SetRewardFloorName(index);
        else
            unitNames.SetInterFloorName(index);
        states.SetFloorState(Format, index);
        Logger.LogDebug("{Tag} Try load level index {Index}", LogTag, index);
        Logger.LogDebug(" - with key {Key}", levelKeys[index]);
        LoadUnit(levelKeys[index]);
    }

    private async Task RetryOnLoadFailed()
    {
        var isRetrying = await TryRetry();
        Logger.LogDebug("{Tag} Retry on load failed : {IsRetrying}", LogTag, isRetrying);
        if (isRetrying)
            TryLoadLevel(0);
        else
            GiveUpLoad();
    }

    private async Task<bool> TryRetry()
    {
        Logger.LogDebug("{Tag} Try retry num {RetryNum}", LogTag, retryNum);
        if (!retryLogic.RetryAvailable(retryNum, out var delayMs))
        {
            // Leaves the count ready for a new series of passes.
            retryNum = 0;
            return false;
        }

        retryNum++;
        await Clock.Delay(delayMs / 1000.0);
        return true;
    }
}

/// <summary>The waits between the passes of a waterfall. A list of N entries makes N passes, so its last entry is never waited.</summary>
public sealed class RetryLogic(IReadOnlyList<int> retryDelaysMs)
{
    public bool RetryAvailable(int retryNum, out int retryDelayMs)
    {
        // With three entries, retryNum 0 and 1 give the first two waits and 2 is refused: three
        // passes in all. An empty or one-entry list allows no retry.
        var isAvailable = retryNum < retryDelaysMs.Count - 1;
        retryDelayMs = isAvailable ? retryDelaysMs[retryNum] : 0;
        return isAvailable;
    }
}
