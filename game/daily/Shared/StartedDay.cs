namespace Velquor.Game.Daily;

/// <summary>The calendar day whose level was started last. It is stored, so that a win after a restart still completes that day.</summary>
public sealed class StartedDay(StoredJson storage)
{
    public const string Key = "Daily_challenge_started_day_key";

    /// <summary>The empty date until a day has been started.</summary>
    public DateTime Date => Stored?.Date ?? default;

    private Start? Stored => storage.Read<Start>(Key);

    public void Remember(DateTime date, string levelId) => storage.Write(Key, new Start(date, levelId));

    /// <summary>The day that this level stands for; the empty date for a level that no calendar started.</summary>
    public DateTime DateOf(string? levelId) => Stored is { } start && start.LevelId == levelId ? start.Date : default;

    internal sealed record Start(DateTime Date, string LevelId);
}
