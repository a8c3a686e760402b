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

    /// <summary>A stored number below zero was never written by the game and starts again from zero.</summary>
    public void Init() => (EventId, FailedEventId) = (Read(EventIdKey), Read(FailedEventIdKey));

    public void IncreaseId() => preferences.SetInt(EventIdKey, EventId = Next(EventId));

    public void IncreaseFailedId() => preferences.SetInt(FailedEventIdKey, FailedEventId = Next(FailedEventId));

    private int Read(string key) => Math.Max(0, preferences.GetInt(key));

    // At the top of the range the number stays there rather than wrap round to a negative one.
    private static int Next(int id) => id == int.MaxValue ? id : id + 1;
}
