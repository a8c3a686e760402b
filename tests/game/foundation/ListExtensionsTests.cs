namespace Velquor.Tests.Foundation;

public sealed class ListExtensionsTests
{
    private static readonly string[] Words = ["to", "seven", "a", "eight", "I"];

    [Fact]
    public void Searches_keep_the_earlier_item_of_a_tie_and_answer_a_miss_with_the_default()
    {
        Assert.Equal("seven", Words.FindMax(word => word.Length));
        Assert.Equal("a", Words.FindMin(word => word.Length));
        Assert.Equal("seven", Words.FindMinAndWhere(word => word.Length, word => word.Contains('e')));
        Assert.Null(Words.FindMinAndWhere(word => word.Length, _ => false));
        Assert.Equal("eight", Words.FindByNamePart(word => word, "IG"));
        Assert.Null(Words.FindByNamePart(word => word, "IG", caseSensitive: true));
        Assert.Equal("none", Words.GetElementOrDefault(Words.Length, "none"));
        Assert.False(Words.TryGet(word => word == "b", out _));
        Assert.Equal(float.MaxValue, ListExtensions.Min<string>([], word => word.Length));
        Assert.Equal([2, 5], [new LinkedList<string>(Words).FindNodeNumber("seven"), new LinkedList<string>(Words).FindNodeNumber("b")]);
    }

    [Fact]
    public void Copies_replace_and_additions_can_leave_repeats_out()
    {
        List<string?> list = ["old"];
        Words.MakeCopyTo(list, 3);
        list.AddList([null, "x", "x", "I"], excludeDoubles: true);
        list.RemoveNulls();
        Assert.False(list.AddSingle("x"));
        Assert.Equal(["eight", "I", "x"], list);
    }

    [Fact]
    public void Linq_keeps_its_own_operations_on_lists_and_arrays()
    {
        int[] numbers = [3, 1, 2];
        Assert.IsType<int>(numbers.Max(number => number));
        Assert.Equal(3, numbers.ToHashSet().Count);
        numbers.Sort();
        Assert.Equal([1, 2, 3], numbers);
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.24, 1)]
    [InlineData(0.25, 3)]
    [InlineData(1.0, 3)]
    public void A_weighted_draw_always_finds_an_item_that_has_weight(double draw, int expected)
    {
        int[] weights = [0, 1, 0, 3, 0];
        var random = new FixedRandom(draw);
        Assert.Equal(expected, weights.GetRandomWithWeight(weight => weight, random));
        Assert.Equal(expected, weights.GetRandomWithWeight(weight => weight * 0.5f, random));
        Assert.Equal(expected, weights.ConvertAll(weight => new Prize(weight)).RandomObjectWithWeight(random)!.Weight);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(20)]
    public void Shuffling_loses_nothing(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle(new Random(1));
        Assert.Equal(count < 2, list.SequenceEqual(list.Order()));
        list.Mix(new Random(1));
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    private sealed record Prize(float Weight) : IWeightRandomInfo;

    private sealed class FixedRandom(double draw) : Random
    {
        public override double NextDouble() => draw;
    }
}
