namespace Velquor.Game.Daily;

/// <summary>Tells every view that shows a day when the local date moves on, while the game runs: at midnight, or after a
/// sleep or a change of the clock.</summary>
public sealed class DayChange(DailyDates dates) : ITickable
{
    private DateTime known;

    /// <summary>Raised on the frame loop, with the new day.</summary>
    public event Action<DateTime>? OnDayChanged;

    // An idle loop still runs a frame each second, so a new day is seen within one.
    public void Tick()
    {
        var today = dates.Today;
        if (known == today)
            return;

        var isFirst = known == default;
        known = today;
        if (!isFirst)
            OnDayChanged?.Invoke(today);
    }
}
