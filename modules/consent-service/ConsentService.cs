/*
 * Drives one consent request through a shared status: TryShow sets Pending and waits, while
 * platform callbacks move it to Updated and then to Success or Error. Cancelling the wait sets
 * Canceled instead. The callbacks return nothing to TryShow; the status is the only link between
 * them.
 */
namespace Velquor.Modules.Consent;

/// <summary>Runs the consent flow: the platform's information first, then its form if one is required.</summary>
public sealed class ConsentService(IConsentPlatform platform, IClock clock, ConsentSettings settings, ConsentServiceLogger logger)
    : IConsentService
{
    private const string LogTag = "[ConsentService]";

    /// <summary>
    /// Volatile because platform callbacks may write it on another thread while TryShow's wait
    /// reads it.
    /// </summary>
    private volatile ConsentStatus status;

    public ConsentStatus ConsentStatus
    {
        get => status;
        private set
        {
            status = value;
            logger.LogInformation("{Tag} Updated consent status : {Status}", LogTag, value);
        }
    }

    public ConsentFormStatus ConsentFormStatus
    {
        get
        {
            var actual = platform.ConsentStatus;
            logger.LogInformation("{Tag} Actual consent status : {Status}", LogTag, actual);
            // A number outside the enum is reported as Unknown, so callers get only named values.
            return Enum.IsDefined(actual) ? actual : ConsentFormStatus.Unknown;
        }
    }

    public bool IsAdsAllowed => platform.CanRequestAds();

    private bool IsUnderWay => ConsentStatus is ConsentStatus.Pending or ConsentStatus.Updated;

    public async Task<ConsentStatus> TryShow(bool isUserUnderAgeOfConsent, CancellationToken cancellationToken)
    {
        logger.LogInformation("{Tag} TryShow consent status : {Status}", LogTag, ConsentStatus);
        // A second call during a running flow starts nothing and returns at once with Pending or
        // Updated, not the final outcome.
        if (IsUnderWay)
            return ConsentStatus;

        // Set before Update: a platform that calls back at once would otherwise have its result
        // overwritten by Pending, and the wait would not end.
        ConsentStatus = ConsentStatus.Pending;
        try
        {
            platform.Update(CreateRequest(isUserUnderAgeOfConsent), OnConsentInfoUpdated);
            await clock.WaitUntil(() => !IsUnderWay, cancellationToken);
            return ConsentStatus;
        }
        catch (OperationCanceledException)
        {
            ConsentStatus = ConsentStatus.Canceled;
            throw;
        }
    }

    public void Reset() => platform.Reset();

    private ConsentRequestParameters CreateRequest(bool isUnderAge) =>
        new(isUnderAge, settings.IsTestModeEnabled ? new(settings.DebugGeography, [.. settings.TestDevicesHashedId]) : null);

    private void OnConsentInfoUpdated(FormError? error)
    {
        // An answer that comes after the game gave up must not put a form over whatever is on screen by now.
        if (ConsentStatus == ConsentStatus.Canceled)
            return;

        if (error is not null)
        {
            Finish(error);
            return;
        }

        ConsentStatus = ConsentStatus.Updated;
        platform.LoadAndShowConsentFormIfRequired(Finish);
    }

    /// <summary>
    /// Ends the flow from either stage, a failed update or the form's callback; leaving Pending or
    /// Updated is what releases TryShow.
    /// </summary>
    private void Finish(FormError? error)
    {
        if (error is not null)
            logger.LogError("{Tag} {Message}", LogTag, error.Message);
        ConsentStatus = error is null ? ConsentStatus.Success : ConsentStatus.Error;
    }
}
