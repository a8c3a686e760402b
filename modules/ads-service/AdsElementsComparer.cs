/*
 * Returns the interstitial only if it is ready and the configuration allows the swap, and the
 * rewarded advert otherwise. The result may not be ready, so BaseAdsService checks it before
 * showing. UpdateConfig replaces the whole configuration, which starts from the settings'
 * defaults.
 */
namespace Velquor.Modules.Ads;

/// <summary>Chooses between the rewarded advert that was asked for and an interstitial in its place.</summary>
public sealed class AdsElementsComparer(AdsSettings settings, AdsAnalyticsTracker tracker, IAdsLogger logger)
{
    private const string LogTag = "[AdsElementsComparer]";

    private AdsElementsCompareConfig config = settings.DefaultSelection;

    public void UpdateConfig(AdsElementsCompareConfig newConfig) => config = newConfig;

    public IAdsElement GetActiveAds(IAdsElement rewarded, IAdsElement interstitial)
    {
        logger.LogInformation(
            "{Tag} Request ads comparer with configuration : \n - SelectActiveAds {Active}\n - SelectProfitable {Profitable}\n - ShowSelectAnalytics {Analytics}",
            LogTag, config.SelectActiveAds, config.SelectProfitable, config.ShowSelectAnalytics);
        if (!interstitial.IsReady)
            return rewarded;

        // With SelectActiveAds off the unready rewarded advert is returned, and the show request
        // then ends in false.
        if (!rewarded.IsReady)
            return config.SelectActiveAds ? Substitute(interstitial, "active ads", tracker.TrackInterInsteadOfRewarded) : rewarded;

        if (!config.SelectProfitable)
            return rewarded;

        if ((rewarded.AdElementInfo, interstitial.AdElementInfo) is not ({ } asked, { } other))
        {
            logger.LogInformation("{Tag} Will be shown original ads type {Type}. Because not all revenue info loaded.", LogTag, rewarded.AdElementType);
            return rewarded;
        }

        // A tie stays with the rewarded advert: 0.02 against 0.02 keeps it, 0.03 against 0.02
        // replaces it.
        return other.Revenue > asked.Revenue
            ? Substitute(interstitial, "profitable", () => tracker.TrackInterWinsOverRewarded(other, asked))
            : rewarded;
    }

    private IAdsElement Substitute(IAdsElement interstitial, string reason, Action report)
    {
        logger.LogInformation("{Tag} Interstitial will be shown instead of Rewarded. Reason : selected {Reason}", LogTag, reason);
        // Reported at the choice, before anything is shown, so a show that then fails is counted
        // too.
        if (config.ShowSelectAnalytics)
            report();
        return interstitial;
    }
}
