/*
 * Stands between the SDK and the attribution events: each callback goes through Pass, which logs
 * the text and then calls the matching method of the conversion listener.
 */
namespace Velquor.Modules.Analytics;

/// <summary>What the SDK calls back: logs each call and passes it on.</summary>
public sealed class AppsflyerListener(AppsFlyerConversionListener conversion, AppsflyerLogger logger) : IAppsFlyerConversionData
{
    public void OnConversionDataSuccess(string conversionData) =>
        Pass("didReceiveConversionData", conversionData, conversion.ConversionDataSuccess);

    public void OnConversionDataFail(string error) => Pass("didReceiveConversionDataWithError", error, conversion.ConversionDataFail);

    public void OnAppOpenAttribution(string attributionData) =>
        Pass("onAppOpenAttribution", attributionData, conversion.AppOpenAttribution);

    public void OnAppOpenAttributionFailure(string error) =>
        Pass("onAppOpenAttributionFailure", error, conversion.AppOpenAttributionFailure);

    /// <summary>
    /// Logs before raising, so the text is on record even if a subscriber throws. Such an exception
    /// travels back to the SDK's call.
    /// </summary>
    private void Pass(string callback, string text, Action<string> raise)
    {
        logger.LogInformation("[AppsflyerListener] {Callback} {Text}", callback, text);
        raise(text);
    }
}
