namespace Velquor.Modules.Ads;

/// <summary>The two running numbers of the advert events. They survive restarts and never go back.</summary>
public sealed class AnalyticsEventIdProvider(IPreferences preferences)
{
    public const string EventIdKey = "AdsUniqueEventId";
    public const string FailedEventIdKey = "AdsFailedEventId";

    /// <summary>Numbers the requests for an advert.</summary>
    public int EventId { get; private set; }

    /// <summary>Numbers the reported load and display failures.</summary>
    public int FailedEventId { get; private set; }

    public void Init() => (EventId, FailedEventId) = (preferences.GetInt(EventIdKey), preferences.GetInt(FailedEventIdKey));

    public void IncreaseId() => preferences.SetInt(EventIdKey, ++EventId);

    public void IncreaseFailedId() => preferences.SetInt(FailedEventIdKey, ++FailedEventId);
}
