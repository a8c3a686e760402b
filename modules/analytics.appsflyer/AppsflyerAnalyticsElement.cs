/*
 * Forwards events whose mask includes AppsFlyer to its SDK, after the base class has checked the
 * mask; both overloads end in the same conversion.
 */
namespace Velquor.Modules.Analytics;

/// <summary>The AppsFlyer sink: every value becomes text.</summary>
public sealed class AppsflyerAnalyticsElement(IAppsFlyerSdk appsFlyer) : AnalyticsElement
{
    public override AnalyticsType AnalyticsType => AnalyticsType.Appsflyer;

    protected override void InternalSendEvent(EventParams eventParams) => InternalSendEvent(eventParams.EventName, eventParams.Params);

    /// <summary>
    /// Builds a new map, so the caller's stays unchanged; a null map is passed on as null. A price
    /// text "12,50" arrives as "12.50".
    /// </summary>
    protected override void InternalSendEvent(string eventName, Dictionary<string, object>? customParams) =>
        appsFlyer.SendEvent(eventName, customParams?.ToDictionary(pair => pair.Key, pair => ParameterText.WithDecimalPoint(pair.Value)));
}

/// <summary>Binds the AppsFlyer sink.</summary>
public sealed class AppsflyerAnalyticsInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.Bind<AppsflyerAnalyticsElement>();
}
