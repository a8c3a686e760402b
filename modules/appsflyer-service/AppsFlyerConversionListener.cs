/*
 * Turns the attribution calls of the SDK into events that other code can subscribe to without
 * knowing the SDK. AppsflyerListener calls the four methods, and each raises its matching event at
 * once, on the caller's thread. Nothing is stored: a text that arrives while an event has no
 * subscriber is dropped, so subscribe before the SDK is started.
 */
namespace Velquor.Modules.Analytics;

/// <summary>AppsFlyer's attribution callbacks as events, each with the text that the SDK gave.</summary>
public interface IAppsFlyerConversionNotifier
{
    event Action<string>? ConversionDataReceivedSuccess;

    event Action<string>? ConversionDataFailed;

    event Action<string>? AppOpenedAttribution;

    event Action<string>? AppOpenedAttributionFailure;
}

/// <summary>Raises the attribution events.</summary>
public sealed class AppsFlyerConversionListener : IAppsFlyerConversionNotifier
{
    public event Action<string>? ConversionDataReceivedSuccess;

    public event Action<string>? ConversionDataFailed;

    public event Action<string>? AppOpenedAttribution;

    public event Action<string>? AppOpenedAttributionFailure;

    public void ConversionDataSuccess(string conversionData) => ConversionDataReceivedSuccess?.Invoke(conversionData);

    public void ConversionDataFail(string error) => ConversionDataFailed?.Invoke(error);

    public void AppOpenAttribution(string attributionData) => AppOpenedAttribution?.Invoke(attributionData);

    public void AppOpenAttributionFailure(string error) => AppOpenedAttributionFailure?.Invoke(error);
}
