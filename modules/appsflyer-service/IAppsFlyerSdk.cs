namespace Velquor.Modules.Analytics;

/// <summary>What the game asks of AppsFlyer.</summary>
public interface IAppsFlyerSdk
{
    event Action<DeepLinkResult>? DeepLinkReceived;

    /// <summary>The id of this installation.</summary>
    string GetAppsFlyerId();

    void InitSdk(string? developerKey, string? applicationId, IAppsFlyerConversionData receiver);

    void StartSdk();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values);

    void LogAdRevenue(AdRevenueData revenue, IReadOnlyDictionary<string, string> parameters);
}

/// <summary>What one advert earned, and through whom.</summary>
public sealed record AdRevenueData(string MonetizationNetwork, string MediationNetwork, string Currency, double Revenue);

/// <summary>Receives the attribution that AppsFlyer reports some time after it has started.</summary>
public interface IAppsFlyerConversionData
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>The outcome of the search for a deep link.</summary>
public enum DeepLinkStatus
{
    Found,
    NotFound,
    Error,
}

/// <summary>A deep link as AppsFlyer reports it.</summary>
public sealed record DeepLinkResult(DeepLinkStatus Status, bool IsDeferred, IReadOnlyDictionary<string, object> Parameters);
