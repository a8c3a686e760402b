namespace Velquor.Game.Analytics;

/// <summary>The game's one door to analytics. It holds events until the remote configuration is known, then routes them by it.</summary>
public sealed class AnalyticsServiceProvider(IAnalyticsService analytics, AnalyticsSendConfigProvider configProvider)
{
    public const string AfPurchaseEvent = "af_purchase";

    private readonly Queue<EventParams> held = new();
    private AnalyticsSendConfig? config;

    /// <summary>The id of this run; null until <see cref="Init"/>.</summary>
    public string? SessionID { get; set; }

    public void Init()
    {
        SessionID = Guid.NewGuid().ToString();
        config = configProvider.GetConfigInstance();
        while (held.TryDequeue(out var eventParams))
            SendEvent(eventParams);
    }

    /// <summary>Takes the event over: the caller must not touch it again.</summary>
    /// <param name="analyticsType">Where the sender would have it go; the provider chooses the destinations itself.</param>
    public void SendEvent(EventParams eventParams, AnalyticsType analyticsType = AnalyticsType.All)
    {
        if (config is null)
            held.Enqueue(eventParams);
        else
            analytics.SendEvent(eventParams, Route(eventParams.EventName, config));
    }

    /// <summary>Sends an event with its parameters in the order given.</summary>
    public void Send(string eventName, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        var eventParams = new EventParams(eventName);
        foreach (var (key, value) in parameters)
            eventParams.Add(key, value ?? AnalyticsConstants.NullValue);
        SendEvent(eventParams);
    }

    private static AnalyticsType Route(string eventName, AnalyticsSendConfig config) => eventName == AfPurchaseEvent
        ? AnalyticsType.Appsflyer | AnalyticsType.InHouse
        : AnalyticsType.Firebase | (config.AF ? AnalyticsType.Appsflyer : 0) | (config.IHA ? AnalyticsType.InHouse : 0);
}
