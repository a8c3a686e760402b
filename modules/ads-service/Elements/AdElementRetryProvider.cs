namespace Velquor.Modules.Ads;

/// <summary>One element's back-off: 2, 4, 8, 16, 32 and from then on 64 seconds after each failed load in a row.</summary>
public sealed class AdElementRetryProvider(IClock clock, IAdsLogger logger)
{
    private const int MaxDoublings = 6;

    private int tries;
    private bool isWaiting;

    /// <summary>True once the wait is over; false at once when another wait is running.</summary>
    public async Task<bool> TryWaitRetryLoading(string logTag)
    {
        if (isWaiting)
            return false;

        isWaiting = true;
        var seconds = 1 << Math.Min(MaxDoublings, ++tries);
        logger.LogInformation("{Tag} Retry loading started with tries num {Tries}. Retry delay time {Delay}", logTag, tries, seconds);
        await clock.Delay(seconds);
        isWaiting = false;
        return true;
    }

    public void ResetRetry() => (isWaiting, tries) = (false, 0);
}
