namespace Velquor.Tests.Foundation;

public sealed class SmallHelpersTests
{
    [Fact]
    public void Arrays_are_written_bare_and_read_wrapped()
    {
        Assert.Equal("[0,2,1]", JsonHelper.ToJson([0, 2, 1]));
        Assert.Equal("""[{"id":1,"segmentTitle":"[é]"}]""", JsonHelper.ToJson([new AbTest(1, "[é]")]));
        Assert.Equal([1, 2], JsonHelper.FromJson<int>("""{"items":[1,2]}"""));
    }

    [Fact]
    public void A_wait_for_a_value_ends_with_the_first_one()
    {
        var name = new ReactiveProperty<string?>();
        using var early = name.OnNotNull().ToLiveList();
        name.Value = "first";
        name.Value = "second";
        using var late = name.OnNotNull().ToLiveList();

        Assert.Equal(["first", "second"], [.. early, .. late]);
        Assert.True(early.Result.IsSuccess && late.Result.IsSuccess);
    }

    [Fact]
    public void Value_filters_pass_what_matches_and_a_wait_in_vain_fails()
    {
        int[] numbers = [0, 1, 3, 3, 2, 3];
        Assert.Equal([1], numbers.ToObservable().OnNotDefault().ToLiveList());
        Assert.Equal([3, 3, 3], numbers.ToObservable().OnValue(3).ToLiveList());
        Assert.True(Observable.Return(false).OnNotDefault().ToLiveList().Result.IsFailure);
    }
}
