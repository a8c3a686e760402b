namespace Velquor.Game.Analytics;

/// <summary>The game's one door to analytics. It holds events until the remote configuration is known, then routes them by it.</summary>
public sealed class AnalyticsServiceProvider(IAnalyticsService analytics, AnalyticsSendConfigProvider configProvider)
{
    public const string AfPurchaseEvent = "af_purchase";

    private readonly Queue<(EventParams Event, AnalyticsType Mask)> held = new();
    private AnalyticsSendConfig? config;
    private bool isInited;

    /// <summary>The id of this run; null until <see cref="Init"/>.</summary>
    public string? SessionID { get; set; }

    public void Init()
    {
        SessionID = Guid.NewGuid().ToString();
        config = configProvider.GetConfigInstance();
        isInited = true;
        while (held.TryDequeue(out var deferred))
            SendEvent(deferred.Event, deferred.Mask);
    }

    /// <summary>Takes the event over: the caller must not touch it again.</summary>
    /// <param name="analyticsType">Where the sender would have it go; the provider chooses the destinations itself.</param>
    public void SendEvent(EventParams eventParams, AnalyticsType analyticsType)
    {
        if (!isInited)
            held.Enqueue((eventParams, analyticsType));
        else
            analytics.SendEvent(eventParams, Route(eventParams.EventName, config));
    }

    // A configuration without the section routes as one whose two switches are off.
    private static AnalyticsType Route(string eventName, AnalyticsSendConfig? config) => eventName == AfPurchaseEvent
        ? AnalyticsType.Appsflyer | AnalyticsType.InHouse
        : AnalyticsType.Firebase | (config?.AF == true ? AnalyticsType.Appsflyer : 0) | (config?.IHA == true ? AnalyticsType.InHouse : 0);
}
