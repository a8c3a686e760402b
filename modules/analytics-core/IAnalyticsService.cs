namespace Velquor.Modules.Analytics;

/// <summary>Hands an event to every sink.</summary>
public interface IAnalyticsService
{
    /// <summary>The caller keeps the map, to which a sink may have added.</summary>
    void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType);

    /// <summary>Releases the event afterwards: the caller must not touch it again.</summary>
    void SendEvent(EventParams eventParams, AnalyticsType analyticsType);
}

/// <summary>The hook for tools that watch the event stream.</summary>
public interface IAnalyticsEventInfoInvoker
{
    event Action<AnalyticEventInfo>? EventInvoked;

    bool IsInvocationEnabled { get; }
}

/// <summary>An event that the sinks have had. The map is the event's own, valid only during the call.</summary>
public sealed record AnalyticEventInfo(string Name, AnalyticsType AnalyticsType, Dictionary<string, object>? Parameters);
