/*
 * Runs the inner flow under a linked token and cancels it if the status is still Pending at the
 * deadline. Once the status is Updated, the deadline no longer matters.
 */
namespace Velquor.Modules.Consent;

/// <summary>Gives up when the consent information is slow to arrive. For an open form it waits as long as the player likes.</summary>
public sealed class ConsentTimeoutDecorator(ConsentService inner, IClock clock, ConsentSettings settings) : IConsentService
{
    public ConsentStatus ConsentStatus => inner.ConsentStatus;

    public ConsentFormStatus ConsentFormStatus => inner.ConsentFormStatus;

    public bool IsAdsAllowed => inner.IsAdsAllowed;

    public async Task<ConsentStatus> TryShow(bool isUserUnderAgeOfConsent, CancellationToken cancellationToken)
    {
        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var flow = inner.TryShow(isUserUnderAgeOfConsent, giveUp.Token);
        var deadline = clock.UnscaledTime + settings.TimeoutSeconds;
        // Takes no token because a caller's cancellation ends the inner flow, which ends this wait
        // too. Started at 10 with 4 seconds, it stops by 14.
        await clock.WaitUntil(() => flow.IsCompleted || ConsentStatus != ConsentStatus.Pending || clock.UnscaledTime >= deadline);
        if (ConsentStatus == ConsentStatus.Pending)
            giveUp.Cancel();

        try
        {
            return await flow;
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            // Only the timeout's own cancellation becomes a returned status; the caller's still
            // throws.
            return ConsentStatus;
        }
    }

    public void Reset() => inner.Reset();
}
