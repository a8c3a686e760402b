namespace Velquor.Game.Analytics;

/// <summary>How the senders build their events.</summary>
public static class AnalyticsSending
{
    /// <summary>Sends an event with its parameters in the order given; a missing value is sent as the text "null".</summary>
    public static void Send(this AnalyticsServiceProvider provider, string eventName, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        var eventParams = new EventParams(eventName);
        foreach (var (key, value) in parameters)
            eventParams.Add(key, value ?? AnalyticsConstants.NullValue);
        provider.SendEvent(eventParams, AnalyticsType.All);
    }
}
