using System.Text.Json.Serialization;

namespace Velquor.Game.Services;

/// <summary>The hours at which the player is usually around; part of the stored player data.</summary>
public sealed class LocalNotificationsData
{
    private const int LastHour = 23;

    /// <summary>For each configured interval, the earliest of its hours at which the game has been started.</summary>
    [JsonPropertyName("userActivityTimes")]
    public List<int> UserActivityTimes { get; set => field = value ?? []; } = [];

    public void RecordActivity(IReadOnlyList<TimeInterval> intervals, int hour)
    {
        if (UserActivityTimes.Count != intervals.Count)
            UserActivityTimes = [.. intervals.Select(interval => interval.To)];

        foreach (var (index, interval) in intervals.Index())
        {
            if (interval.From <= hour && hour <= interval.To)
                UserActivityTimes[index] = Math.Min(UserActivityTimes[index], hour);
        }
    }

    /// <summary>The first listed hour after that of the time, or else the first listed hour of the next day; null without any.</summary>
    public DateTime? NextActiveTime(DateTime time)
    {
        // An interval may end at 24, which is the midnight that ends its day.
        var hours = UserActivityTimes.FindAll(hour => hour is >= 0 and <= LastHour + 1);
        if (hours.Count == 0)
            return null;

        var later = hours.FindIndex(hour => time.Hour < hour);
        return later >= 0 ? time.Date.AddHours(hours[later]) : time.Date.AddDays(1).AddHours(hours[0]);
    }
}
