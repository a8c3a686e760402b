namespace Velquor.Modules.Ads;

/// <summary>What the game needs of the advert mediation. No call answers before it has returned.</summary>
public interface IMaxSdk
{
    event Action? SdkInitialized;

    /// <summary>An impression of any format, with its unit id. May be raised on any thread.</summary>
    event Action<string, AdInfo?>? AdRevenuePaid;

    string CountryCode { get; }

    bool IsTablet { get; }

    /// <summary>Tells the listener about every advert of the format until the result is disposed.</summary>
    IDisposable Listen(AdElementType format, IMaxAdListener listener);

    void SetHasUserConsent(bool hasConsent);

    void SetUserId(string userId);

    void SetExtraParameter(string key, string value);

    void SetExtraParameter(AdElementType format, string unitId, string key, string value);

    void SetLocalExtraParameter(AdElementType format, string unitId, string key, object value);

    /// <param name="unitIds">The only units that will be loaded; empty for all.</param>
    void InitializeSdk(IReadOnlyList<string> unitIds);

    void LoadAd(AdElementType format, string unitId);

    bool IsAdReady(AdElementType format, string unitId);

    void ShowAd(AdElementType format, string unitId, string placement, string customData);

    /// <summary>Makes a hidden banner, centred on that edge, and loads it.</summary>
    void CreateBanner(string unitId, BannerPosition position);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void ShowMediationDebugger();
}

/// <summary>Hears what happens to the adverts of one format. Implement only what you need.</summary>
public interface IMaxAdListener
{
    void OnAdLoadedEvent(string unitId, AdInfo adInfo);

    void OnAdLoadFailedEvent(string unitId, MaxErrorInfo error);

    void OnAdDisplayedEvent(string unitId, AdInfo adInfo)
    {
    }

    void OnAdDisplayFailedEvent(string unitId, MaxErrorInfo error, AdInfo adInfo)
    {
    }

    void OnAdReceivedRewardEvent(string unitId, AdInfo adInfo)
    {
    }

    void OnAdHiddenEvent(string unitId, AdInfo adInfo)
    {
    }

    void OnAdClickedEvent(string unitId, AdInfo adInfo)
    {
    }
}
