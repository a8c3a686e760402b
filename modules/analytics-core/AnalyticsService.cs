/*
 * Passes each event to all sinks and then, if the settings allow it, to the subscribers of
 * EventInvoked. The mask is handed on unfiltered, since a sink decides for itself whether the
 * event is meant for it. Sinks and observers get the same map, so an entry that one sink adds is
 * seen by those after it.
 */
namespace Velquor.Modules.Analytics;

/// <summary>Fans each event out to the sinks in binding order, then tells the observers.</summary>
public sealed class AnalyticsService(IAnalyticsElement[] elements, AnalyticsCoreLogger logger, AnalyticsCoreSettings settings)
    : IAnalyticsService, IAnalyticsEventInfoInvoker
{
    public event Action<AnalyticEventInfo>? EventInvoked;

    public bool IsInvocationEnabled => settings.InvokedEventInfo;

    public void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType)
    {
        foreach (var element in elements)
            element.SendEvent(eventName, customParams, analyticsType);

        TellObservers(eventName, customParams, analyticsType);
    }

    public void SendEvent(EventParams eventParams, AnalyticsType analyticsType)
    {
        foreach (var element in elements)
            element.SendEvent(eventParams, analyticsType);

        TellObservers(eventParams.EventName, eventParams.Params, analyticsType);
        // Comes last because sinks and observers read the pooled map; returned earlier, it could
        // be reused under them.
        eventParams.Release();
    }

    /// <summary>Logs an event in full; for an observer, since sending logs nothing.</summary>
    public void Trace(AnalyticEventInfo info) => logger.LogDebug(
        "[Event was sent: {Name}] -- {Mask} -- \nParams:\n{Lines}", info.Name, info.AnalyticsType, ParameterText.Lines(info.Parameters));

    private void TellObservers(string eventName, Dictionary<string, object>? parameters, AnalyticsType analyticsType)
    {
        // Without a subscriber the record is not even created, as the null-conditional call skips
        // its argument.
        if (IsInvocationEnabled)
            EventInvoked?.Invoke(new AnalyticEventInfo(eventName, analyticsType, parameters));
    }
}
