/*
 * Imitates an advert mediation inside the process. Each request is recorded first, and its outcome
 * is posted to the clock, so callers hear it through listeners or events after their own call has
 * returned. LoadAd leads to Fill, which puts a placeholder into the dictionary of loaded ads;
 * ShowAd takes it out again and leads to Display, which opens a card on the stage. The two
 * settings turn loading or showing into failures.
 */
using System.Runtime.CompilerServices;

namespace Velquor.Platform;

/// <summary>An advert mediation that touches no network. It fills with placeholders, and answers on a later frame.</summary>
public sealed partial class LocalMediation(MediationSettings settings, AdvertStage stage, CallRecorder calls, IClock clock) : IMaxSdk
{
    private readonly List<(AdElementType Format, IMaxAdListener Listener)> listeners = [];
    /// <summary>
    /// Keyed by unit alone, without the format, so two formats must not share a unit id.
    /// </summary>
    private readonly Dictionary<string, AdInfo> loaded = [];
    /// <summary>
    /// The units named at initialization. While it is empty, Fill accepts any unit.
    /// </summary>
    private HashSet<string> startedUnits = [];

    public event Action? SdkInitialized;

    public event Action<string, AdInfo?>? AdRevenuePaid;

    public string CountryCode => "ZZ";

    public bool IsTablet => false;

    public IDisposable Listen(AdElementType format, IMaxAdListener listener)
    {
        listeners.Add((format, listener));
        // Removes one equal entry, so a listener registered twice for a format keeps its other
        // registration.
        return Disposable.Create(() => listeners.Remove((format, listener)));
    }

    public void SetHasUserConsent(bool hasConsent) => Record(CallRecorder.Arguments(("hasConsent", hasConsent)));

    public void SetUserId(string userId) => Record(CallRecorder.Arguments(("userId", userId)));

    public void SetExtraParameter(string key, string value) => Record(CallRecorder.Arguments(("key", key), ("value", value)));

    public void SetExtraParameter(AdElementType format, string unitId, string key, string value) =>
        Record(CallRecorder.Arguments(("format", format), ("unitId", unitId), ("key", key), ("value", value)));

    public void SetLocalExtraParameter(AdElementType format, string unitId, string key, object value) =>
        Record(CallRecorder.Arguments(("format", format), ("unitId", unitId), ("key", key), ("value", value)));

    public void InitializeSdk(IReadOnlyList<string> unitIds)
    {
        Record(CallRecorder.Arguments(("unitIds", unitIds.ToArray())));
        startedUnits = [.. unitIds];
        // Posted, so a handler added just after this call still hears the event.
        clock.Post(() => SdkInitialized?.Invoke());
    }

    public void LoadAd(AdElementType format, string unitId)
    {
        Record(CallRecorder.Arguments(("format", format), ("unitId", unitId)));
        clock.Post(() => Fill(format, unitId));
    }

    public bool IsAdReady(AdElementType format, string unitId) => loaded.ContainsKey(unitId);

    public void ShowAd(AdElementType format, string unitId, string placement, string customData)
    {
        Record(CallRecorder.Arguments(("format", format), ("unitId", unitId), ("placement", placement), ("customData", customData)));
        // Taken out at the call and not at the display: IsAdReady turns false immediately, and a
        // second ShowAd fails unless the unit has been loaded again. A failed display uses the ad
        // up too.
        var wasLoaded = loaded.Remove(unitId);
        var ad = Placeholder(format, unitId) with { Placement = placement };
        clock.Post(() =>
        {
            // The stage is asked when the posted call runs, so of two different ads shown in the
            // same frame the first opens its card and the second is told that it failed.
            if (wasLoaded && !settings.FailToShow && !stage.IsCardShowing)
                Display(format, ad);
            else
                Tell(format, listener => listener.OnAdDisplayFailedEvent(unitId, new(MaxErrorCode.Unspecified, "Cannot display"), ad));
        });
    }

    public void ShowMediationDebugger()
    {
        Record(null);
        stage.ShowDebugger(loaded.Values);
    }

    // The made-up prices differ, so that no impression looks like a repeat of another, and the rewarded advert pays best.
    private static AdInfo Placeholder(AdElementType format, string unitId)
    {
        // Any format other than a banner or an interstitial is priced as rewarded.
        var (name, revenue) = format switch
        {
            AdElementType.Banner => ("BANNER", 0.0002),
            AdElementType.Interstitial => ("INTER", 0.008),
            _ => ("REWARDED", 0.015),
        };
        return new AdInfo(unitId, name, NetworkName: "Local", revenue)
        {
            NetworkPlacement = unitId,
            CreativeIdentifier = "placeholder",
            RevenuePrecision = "estimated",
            WaterfallInfo = new WaterfallInfo("Default", "Control"),
        };
    }

    private void Fill(AdElementType format, string unitId)
    {
        // With units A and B started, a load of C fails here, before FailToFill is looked at. With
        // none started, C passes on.
        if (startedUnits.Count > 0 && !startedUnits.Contains(unitId))
        {
            Tell(format, listener => listener.OnAdLoadFailedEvent(unitId, new(MaxErrorCode.Unspecified, "The unit was not started")));
            return;
        }

        if (settings.FailToFill)
        {
            Tell(format, listener => listener.OnAdLoadFailedEvent(unitId, new(MaxErrorCode.NoFill, "No fill")));
            return;
        }

        // Stored before the listeners are told, so that IsAdReady is already true inside their
        // callback.
        var ad = loaded[unitId] = Placeholder(format, unitId);
        Tell(format, listener => listener.OnAdLoadedEvent(unitId, ad));
    }

    private void Display(AdElementType format, AdInfo ad)
    {
        var isRewarded = format == AdElementType.Rewarded;
        // The callback runs only when the card closes, so listeners hear of the display first,
        // then the revenue is paid, and the reward and the hiding come last. A rewarded card
        // closed early reports only the hiding.
        stage.ShowCard(isRewarded, wasWatched =>
        {
            if (isRewarded && wasWatched)
                Tell(format, listener => listener.OnAdReceivedRewardEvent(ad.AdUnitIdentifier, ad));
            Tell(format, listener => listener.OnAdHiddenEvent(ad.AdUnitIdentifier, ad));
        });
        Tell(format, listener => listener.OnAdDisplayedEvent(ad.AdUnitIdentifier, ad));
        AdRevenuePaid?.Invoke(ad.AdUnitIdentifier, ad);
    }

    private void Tell(AdElementType format, Action<IMaxAdListener> call)
    {
        // FindAll makes a new list, so a listener may register or dispose registrations during its
        // callback without breaking this loop.
        foreach (var (_, listener) in listeners.FindAll(entry => entry.Format == format))
            call(listener);
    }

    /// <summary>
    /// The compiler fills in the calling method's name, so call this directly from the public
    /// method that is to appear in the record.
    /// </summary>
    private void Record(object? arguments, [CallerMemberName] string call = "") => calls.Record("Mediation", call, arguments);
}
