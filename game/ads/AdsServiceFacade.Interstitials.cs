/*
 * Decides whether an interstitial may show and plays it. ShowInterstitialAsync reports the
 * trigger, asks FirstClosedGate for a reason to refuse, then runs PlayInterstitial, which raises
 * the start and finish events around ShowBehindFade. ForceShowInterstitial goes straight to the
 * ads service between the same events. The cooldown runs from lastAdShowTime, which rewarded
 * adverts also set.
 */
namespace Velquor.Game.Ads;

partial class AdsServiceFacade
{
    private bool isInterstitialShowing;
    private bool isInterstitialDisabled;

    public bool IsInterstitialAvailable => !isRewardedShowing && !isInterstitialShowing && HasReachedInterStart;

    private bool HasReachedInterStart => levels.LevelAmount >= config.InterStart;

    public bool IsInterstitialTimerBurnedOut()
    {
        var now = clock.UtcNow;

        // The clock was set back after the last advert: the cooldown starts again from now rather than wait for the old time.
        if (lastAdShowTime > now)
            lastAdShowTime = now;
        return (now - lastAdShowTime).TotalSeconds >= config.AfterInterstitialCooldown;
    }

    public void DebugDisableInterstitial() => isInterstitialDisabled = true;

    public async Task<bool> ShowInterstitialAsync(AdsShowPayload payload, CancellationToken cancellationToken = default)
    {
        inLevelAnalytics.SendAdInterstitialTriggeredEvent(payload);
        if (isInterstitialDisabled)
            return true;

        // Only the first closed gate is reported: a player below the start level who is also
        // offline counts as the start level.
        if (FirstClosedGate() is { } failReason)
        {
            inLevelAnalytics.SendAdInterstitialFailedEvent(failReason, payload);
            return false;
        }

        // With the gates open, only an advert already showing makes this unavailable; the answer
        // is then false with no failed event.
        return IsInterstitialAvailable && await PlayInterstitial(payload, cancellationToken);
    }

    /// <summary>
    /// Leaves lastAdShowTime alone, so a forced advert does not restart the cooldown.
    /// </summary>
    public async Task<bool> ForceShowInterstitial(AdsShowPayload payload)
    {
        bool isShown;
        try
        {
            OnAdStarted?.Invoke();
            isShown = await adsService.ShowInterstitialAsync(payload, CancellationToken.None);
        }
        finally
        {
            OnAdFinished?.Invoke();
        }

        if (!isShown)
            adsAnalytics.SendAdInterstitialFailedEvent(Failure(payload, InterState));
        return isShown;
    }

    private string? FirstClosedGate() =>
        !HasReachedInterStart ? AnalyticsConstants.InterStartLevel
        : !reachability.IsReachable ? AnalyticsConstants.NetworkError
        : !IsInterstitialTimerBurnedOut() ? AnalyticsConstants.Cooldown
        : !InterReady ? AnalyticsConstants.InterNotReady
        : null;

    private async Task<bool> PlayInterstitial(AdsShowPayload payload, CancellationToken cancellationToken)
    {
        // Set before OnAdStarted and cleared before OnAdFinished, so handlers that read
        // IsInterstitialAvailable see the right state.
        isInterstitialShowing = true;
        try
        {
            OnAdStarted?.Invoke();
            return await ShowBehindFade(payload, cancellationToken);
        }
        finally
        {
            isInterstitialShowing = false;
            OnAdFinished?.Invoke();
        }
    }

    // The fade blocks all input, so it must lift however the show ends.
    private async Task<bool> ShowBehindFade(AdsShowPayload payload, CancellationToken cancellationToken)
    {
        try
        {
            await screens.FadeToBlack();
            // A cancellation during the fade stops here, before the service is asked for an
            // advert; the finally block still lifts the fade.
            cancellationToken.ThrowIfCancellationRequested();
            var isShown = await adsService.ShowInterstitialAsync(payload, cancellationToken);
            if (!isShown)
                inLevelAnalytics.SendAdInterstitialFailedEvent(AnalyticsConstants.NoFill, payload);
            return isShown;
        }
        finally
        {
            // Stamped however the show ended, so a no-fill or a cancellation restarts the cooldown
            // too.
            lastAdShowTime = clock.UtcNow;
            await screens.HideFade();
        }
    }
}
