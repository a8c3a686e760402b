/*
 * Checks three groups of stateless helpers: JSON arrays, clock texts and filters on observables.
 * The clock cases are formatted and then parsed again, so both directions have to agree on the
 * same seconds. The filters are collected into live lists, whose result also tells whether the
 * sequence ended in success or failure.
 */
namespace Velquor.Tests.Foundation;

[Trait("Speed", "Fast")]
public sealed class SmallHelpersTests
{
    [Fact]
    public void Arrays_are_written_bare_and_read_wrapped()
    {
        Assert.Equal("[0,2,1]", JsonHelper.ToJson([0, 2, 1]));
        Assert.Equal("""[{"id":1,"segmentTitle":"[é]"}]""", JsonHelper.ToJson([new AbTest(1, "[é]")]));
        // Reading expects an object with an "items" array, so the bare text that ToJson writes is
        // not in the form used here.
        Assert.Equal([1, 2], JsonHelper.FromJson<int>("""{"items":[1,2]}"""));
    }

    [Theory]
    [InlineData(-5, "00:00", "00:00:00", "00:00")]
    [InlineData(65, "01:05", "00:01:05", "00:01")]
    [InlineData(3599, "59:59", "00:59:59", "00:59")]
    [InlineData(3600, "01:00:00", "01:00:00", "01:00")]
    [InlineData(86345, "23:59:05", "23:59:05", "23:59")]
    [InlineData(92332, "25:38:52", "25:38:52", "25:38")]
    [InlineData(400 * 3600, "400:00:00", "400:00:00", "400:00")]
    public void Clock_texts_keep_the_hours_and_days_left_and_read_back(long seconds, string brief, string full, string hours)
    {
        // Hours run on past a day: 92332 = 25 * 3600 + 38 * 60 + 52 gives 25:38:52. The brief form
        // drops the hours below 3600 seconds, and a negative time is shown as zero, which is why
        // -5 reads back as 0.
        Assert.Equal((brief, full, hours), (TimeText.MinutesAndSeconds(seconds), TimeText.HoursMinutesSeconds(seconds), TimeText.HoursAndMinutes(seconds)));
        Assert.Equal((true, true), (TimeText.TryParse(brief, out var read), TimeText.TryParse(full, out var readFull)));
        Assert.Equal((Math.Max(seconds, 0), Math.Max(seconds, 0)), (read, readFull));
        Assert.False(TimeText.TryParse("life_status", out _) || TimeText.TryParse("1:2:3:4", out _) || TimeText.TryParse("-1:00", out _));
    }

    [Fact]
    public void A_wait_for_a_value_ends_with_the_first_one()
    {
        var name = new ReactiveProperty<string?>();
        using var early = name.OnNotNull().ToLiveList();
        name.Value = "first";
        name.Value = "second";
        // Subscribed after both values were set, so it gets the current one, "second", while the
        // early list stopped at "first".
        using var late = name.OnNotNull().ToLiveList();

        Assert.Equal(["first", "second"], [.. early, .. late]);
        Assert.True(early.Result.IsSuccess && late.Result.IsSuccess);
    }

    [Fact]
    public void Value_filters_pass_what_matches_and_a_wait_in_vain_fails()
    {
        int[] numbers = [0, 1, 3, 3, 2, 3];
        // Ends at the first value that is not the default, whereas OnValue below goes on and
        // passes repeats too.
        Assert.Equal([1], numbers.ToObservable().OnNotDefault().ToLiveList());
        Assert.Equal([3, 3, 3], numbers.ToObservable().OnValue(3).ToLiveList());
        Assert.True(Observable.Return(false).OnNotDefault().ToLiveList().Result.IsFailure);
    }
}
