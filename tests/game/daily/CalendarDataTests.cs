/*
 * Guards the saved form and the month arithmetic of the daily challenge calendars. The first three
 * tests cover DailyChallengeData, which records completed days, watched ads and claimed rewards;
 * the last two cover the older calendar, a flat list of days that DailyChallengeElementsHolder
 * splits into months. The JSON is compared as exact text, so a renamed or reordered property fails
 * here.
 */
using System.Text.Json;

namespace Velquor.Tests.Daily;

[Trait("Speed", "Fast")]
public sealed class CalendarDataTests
{
    [Theory]
    [InlineData(2025, true)]
    [InlineData(2024, false)]
    public void Twenty_eight_days_complete_February_only_outside_leap_years(int year, bool isComplete)
    {
        var data = new DailyChallengeData();
        new DateTime(year, 2, 1).DaysOfMonth().Take(28).ToList().ForEach(data.MarkDayAsCompleted);
        Assert.Equal(isComplete, data.IsMonthCompleted(new DateTime(year, 2, 1)));
        // Days are counted per year as well as per month, so the following February is still
        // empty.
        Assert.Equal(0, data.GetCompletedDaysInMonth(year + 1, 2));
    }

    [Fact]
    public void The_monthly_progress_keeps_its_stored_form()
    {
        var (data, day) = (new DailyChallengeData(), new DateTime(2025, 3, 7, 18, 30, 0));
        data.MarkAdWatched(day);
        data.MarkDayAsCompleted(day);
        data.MarkRewardClaimed(day, 10);
        data.MarkRewardClaimed(day, 10);
        // The time 18:30 is dropped from the key, and the repeated claim is stored once. In
        // "2025-03-10" the last part is the number passed to MarkRewardClaimed, not the day, which
        // was the 7th.
        Assert.Equal(
            """{"isTutorialShown":false,"isDailyChallengeStartEventShown":false,"dayStateEntries":[{"DateKey":"2025-03-07","State":"""
            + """{"IsCompleted":true,"IsAdWatched":true}}],"completedMonths":[],"claimedRewards":["2025-03-10"]}""",
            JsonSerializer.Serialize(data));
    }

    [Fact]
    public void A_save_with_missing_lists_and_repeated_days_still_keeps_a_win()
    {
        var day = new DateTime(2025, 3, 7);
        // The save lacks claimedRewards, has null for completedMonths, entries without a State,
        // one without a key, and one day twice. Marking must work on all that and survive another
        // round trip.
        var data = JsonSerializer.Deserialize<DailyChallengeData>(
            """{"dayStateEntries":[{"DateKey":"2025-03-07"},{},{"DateKey":"2025-03-07"}],"completedMonths":null}""")!;
        data.MarkDayAsCompleted(day);
        Assert.True(JsonSerializer.Deserialize<DailyChallengeData>(JsonSerializer.Serialize(data))!.IsDayCompleted(day));
        Assert.False(data.IsMonthCompleted(day));
    }

    [Fact]
    public void The_older_calendar_grows_by_four_months_and_keeps_its_stored_form()
    {
        var days = DailyChallengeDataCreator.CreateDailyChallengeData(new DateTime(2025, 1, 31));
        // Whole months are created: 31 + 28 + 31 + 30 = 120. The days up to the start date, 31
        // January, are open.
        Assert.Equal((120, 31), (days.Count, days.Count(day => day.CurrentStatus == DailyChallengeElementStatus.Opened)));
        // 5 January 2025 is a Sunday and is stored as 6, so the week counts from Monday as 0.
        Assert.Equal(
            """{"CurrentStatus":1,"DateTime":"2025-01-05T00:00:00","DayOfTheWeek":6,"LevelId":null,"FakeLevelID":null}""",
            JsonSerializer.Serialize(days[4]));

        // May to August add 31 + 30 + 31 + 31 = 123 days.
        Assert.Equal(120 + 123, DailyChallengeDataCreator.ExtendDailyChallengeData(days).Count);
        Assert.True(DailyChallengeDataCreator.IsSound(days));
    }

    [Theory]
    [InlineData("2025-03-31", 3, true)]
    [InlineData("2025-04-01", 4, true)]
    [InlineData("2024-11-15", 0, false)]
    public void The_older_calendar_shows_the_months_that_have_begun(string date, int months, bool hasToday)
    {
        var start = new DateTime(2025, 1, 10);
        var holder = new DailyChallengeElementsHolder(DailyChallengeDataCreator.CreateDailyChallengeData(start), start);
        holder.Initialize();
        holder.UpdateDate(DateTime.Parse(date, CultureInfo.InvariantCulture));

        Assert.Equal(months, holder.SeparatedDcElementsForShow.Count);
        // Month indexes count from 0, so three months select index 2. Before the start nothing is
        // selected, and -1 matches 0 - 1.
        Assert.Equal(months - 1, holder.SelectedMonthDailyChallengeElement?.MonthIndex ?? -1);
        Assert.Equal(hasToday, holder.TodayDailyChallengeElement?.CurrentStatus == DailyChallengeElementStatus.Opened);
    }
}
