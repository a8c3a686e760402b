using System.Text.Json.Serialization;

namespace Velquor.Game.Daily;

/// <summary>What a day of the monthly calendar has been through. A day is unlocked by an advert, or by being today.</summary>
public readonly record struct DayState(
    [property: JsonPropertyName("IsCompleted")] bool IsCompleted,
    [property: JsonPropertyName("IsAdWatched")] bool IsAdWatched);

/// <summary>One stored day.</summary>
public readonly record struct DayStateEntry(
    [property: JsonPropertyName("DateKey")] string? DateKey,
    [property: JsonPropertyName("State")] DayState State);

/// <summary>The stored progress of the monthly calendar. Its keys are the same in every language.</summary>
public sealed class DailyChallengeData
{
    private Dictionary<string, DayState>? dayStates;

    [JsonPropertyName("isTutorialShown")] public bool IsTutorialShown { get; set; }

    [JsonPropertyName("isDailyChallengeStartEventShown")] public bool IsDailyChallengeStartEventShown { get; set; }

    // A damaged save may hold null for a list.
    [JsonPropertyName("dayStateEntries")] public List<DayStateEntry> DayStateEntries { get => field ??= []; init; }

    [JsonPropertyName("completedMonths")] public List<string> CompletedMonths { get => field ??= []; init; }

    [JsonPropertyName("claimedRewards")] public List<string> ClaimedRewards { get => field ??= []; init; }

    private Dictionary<string, DayState> DayStates =>
        dayStates ??= DayStateEntries.GroupBy(entry => entry.DateKey ?? "").ToDictionary(same => same.Key, same => same.Last().State);

    public static string GetDayKey(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string GetMonthKey(DateTime date) => date.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    public static string GetRewardKey(DateTime date, int milestoneIndex) => $"{GetMonthKey(date)}-{milestoneIndex}";

    /// <summary>Whether a day up to this one was solved; a later day stored as solved is not one that was.</summary>
    public bool IsAnyDayCompletedBy(DateTime today) => DayStateEntries.Exists(entry => entry.State.IsCompleted
        && DateTime.TryParseExact(entry.DateKey, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) && day <= today);

    public bool IsDayCompleted(DateTime date) => DayStates.GetValueOrDefault(GetDayKey(date)).IsCompleted;

    public bool IsAdWatched(DateTime date) => DayStates.GetValueOrDefault(GetDayKey(date)).IsAdWatched;

    public bool IsMonthCompleted(DateTime date) => CompletedMonths.Contains(GetMonthKey(date));

    public bool IsRewardClaimed(DateTime date, int milestoneIndex) => ClaimedRewards.Contains(GetRewardKey(date, milestoneIndex));

    public int GetCompletedDaysInMonth(int year, int month) => new DateTime(year, month, 1).DaysOfMonth().Count(IsDayCompleted);

    public DayState GetOrCreateDayState(string key)
    {
        if (DayStates.TryAdd(key, default))
        {
            DayStateEntries.Add(new DayStateEntry(key, default));
        }

        return DayStates[key];
    }

    public void MarkDayAsCompleted(DateTime date)
    {
        Change(date, state => state with { IsCompleted = true });
        if (date.DaysOfMonth().All(IsDayCompleted))
        {
            MarkMonthAsCompleted(GetMonthKey(date));
        }
    }

    public void MarkAdWatched(DateTime date) => Change(date, state => state with { IsAdWatched = true });

    public void MarkMonthAsCompleted(string monthKey) => AddOnce(CompletedMonths, monthKey);

    public void MarkRewardClaimed(DateTime date, int milestoneIndex) => AddOnce(ClaimedRewards, GetRewardKey(date, milestoneIndex));

    private static void AddOnce(List<string> keys, string key)
    {
        if (!keys.Contains(key))
        {
            keys.Add(key);
        }
    }

    private void Change(DateTime date, Func<DayState, DayState> change)
    {
        var key = GetDayKey(date);
        var state = DayStates[key] = change(GetOrCreateDayState(key));

        // The last entry of a key is the one that is read back.
        DayStateEntries[DayStateEntries.FindLastIndex(entry => entry.DateKey == key)] = new DayStateEntry(key, state);
    }
}
