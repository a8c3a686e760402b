namespace Velquor.Modules.Ads;

/// <summary>Chooses between the rewarded advert that was asked for and an interstitial in its place.</summary>
public sealed class AdsElementsComparer(AdsSettings settings, AdsAnalyticsTracker tracker, IAdsLogger logger)
{
    private const string LogTag = "[AdsElementsComparer]";

    private AdsElementsCompareConfig config = settings.DefaultSelection;

    public void UpdateConfig(AdsElementsCompareConfig newConfig) => config = newConfig;

    public IAdsElement GetActiveAds(IAdsElement rewarded, IAdsElement interstitial)
    {
        if (!interstitial.IsReady)
            return rewarded;

        if (!rewarded.IsReady)
            return config.SelectActiveAds ? Substitute(interstitial, "active ads", tracker.TrackInterInsteadOfRewarded) : rewarded;

        return config.SelectProfitable && (rewarded.AdElementInfo, interstitial.AdElementInfo) is ({ } asked, { } other)
            && other.Revenue > asked.Revenue
                ? Substitute(interstitial, "profitable", () => tracker.TrackInterWinsOverRewarded(other, asked))
                : rewarded;
    }

    private IAdsElement Substitute(IAdsElement interstitial, string reason, Action report)
    {
        logger.LogInformation("{Tag} Interstitial will be shown instead of Rewarded. Reason : selected {Reason}", LogTag, reason);
        if (config.ShowSelectAnalytics)
            report();
        return interstitial;
    }
}
