namespace Velquor.Modules.Analytics;

/// <summary>A sink of events. It copies what it needs and never keeps the map.</summary>
public interface IAnalyticsElement
{
    void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType);

    void SendEvent(EventParams eventParams, AnalyticsType analyticsType) =>
        SendEvent(eventParams.EventName, eventParams.Params, analyticsType);
}

/// <summary>A sink that takes only the events whose mask holds its own destination.</summary>
public abstract class AnalyticsElement : IAnalyticsElement
{
    public abstract AnalyticsType AnalyticsType { get; }

    public void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType)
    {
        if (analyticsType.HasFlag(AnalyticsType))
            InternalSendEvent(eventName, customParams);
    }

    public void SendEvent(EventParams eventParams, AnalyticsType analyticsType)
    {
        if (analyticsType.HasFlag(AnalyticsType))
            InternalSendEvent(eventParams);
    }

    protected abstract void InternalSendEvent(string eventName, Dictionary<string, object>? customParams);

    /// <summary>Does what the other overload does, with the pooled event's name and map.</summary>
    protected abstract void InternalSendEvent(EventParams eventParams);
}
