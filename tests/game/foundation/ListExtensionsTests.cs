/*
 * Pins down the list helpers: searches, copies, weighted draws and shuffles, mostly at their
 * edges, such as ties, misses, empty lists and weights of zero. Draws are made predictable by
 * FixedRandom, which returns a set number and remembers the range it was asked for. The weighted
 * objects and Mix are also checked in the similar class of the Tarnwell namespace, which has its
 * own interface for weights.
 */
namespace Velquor.Tests.Foundation;

[Trait("Speed", "Fast")]
public sealed class ListExtensionsTests
{
    /// <summary>
    /// Two words have five letters and two have one, so both the longest and the shortest are ties.
    /// Only "eight" contains "ig".
    /// </summary>
    private static readonly string[] Words = ["to", "seven", "a", "eight", "I"];

    [Fact]
    public void Searches_keep_the_earlier_item_of_a_tie_and_answer_a_miss_with_the_default()
    {
        Assert.Equal("seven", Words.FindMax(word => word.Length));
        Assert.Equal("a", Words.FindMin(word => word.Length));
        // Of "seven" and "eight", the words with an e, both have five letters, so the earlier one
        // wins again.
        Assert.Equal("seven", Words.FindMinAndWhere(word => word.Length, word => word.Contains('e')));
        Assert.Null(Words.FindMinAndWhere(word => word.Length, _ => false));
        Assert.Equal("eight", Words.FindByNamePart(word => word, "IG"));
        Assert.Null(Words.FindByNamePart(word => word, "IG", caseSensitive: true));
        Assert.Equal("none", Words.GetElementOrDefault(Words.Length, "none"));
        Assert.False(Words.TryGet(word => word == "b", out _));
        Assert.Equal(float.MaxValue, ListExtensions.Min<string>([], word => word.Length));
        // Nodes are numbered from one, so "seven" is 2. A miss gives 5, the number of nodes, which
        // is also the number of the last node.
        Assert.Equal([2, 5], [new LinkedList<string>(Words).FindNodeNumber("seven"), new LinkedList<string>(Words).FindNodeNumber("b")]);
    }

    [Fact]
    public void Copies_replace_and_additions_can_leave_repeats_out()
    {
        List<string?> list = ["old"];
        // Copying from index 3 replaces "old" with "eight" and "I". Then null and one "x" are
        // added, while the second "x" and the "I" are repeats. Removing the null leaves three
        // items.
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
        // The result must stay an int, although the lists' own Max shown below answers in floats.
        Assert.IsType<int>(Enumerable.Max(numbers, number => number));
        Assert.Equal(3, numbers.ToHashSet().Count);
        numbers.Sort();
        Assert.Equal([1, 2, 3], numbers);
    }

    [Fact]
    public void Max_and_min_of_a_list_answer_an_empty_one_with_the_float_extremes()
    {
        List<string> none = [];
        // The two numbers are float.MinValue and float.MaxValue, so a caller has to expect them as
        // the answer for an empty list.
        Assert.Equal((-3.4028235e38f, 3.4028235e38f), (none.Max(word => (float)word.Length), none.Min(word => (float)word.Length)));
        Assert.Equal((5f, 1f), (Words.Max(word => (float)word.Length), Words.Min(word => (float)word.Length)));
    }

    [Theory]
    [InlineData(0, "zero")]
    [InlineData(1, "five")]
    [InlineData(5, "five")]
    public void A_whole_number_draw_of_nothing_takes_the_first_item_whatever_its_weight(int draw, string expected)
    {
        string[] items = ["zero", "five"];
        var random = new FixedRandom(whole: draw);

        Assert.Equal(expected, items.GetRandomWithWeight(item => item == "five" ? 5 : 0, random));
        // The weights add up to 5 and the upper bound of Next is exclusive, so 6 is asked for and
        // 5 can be drawn. A draw of 0 is already reached by the first item's sum of 0, which is
        // how an item without weight gets chosen.
        Assert.Equal((0, 6), random.LastRange);
    }

    [Fact]
    public void Weights_that_add_up_to_less_than_nothing_are_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 2, -3 }.GetRandomWithWeight(weight => weight, new Random(1)));

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.24f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.26f, 3)]
    [InlineData(0.99f, 3)]
    public void A_real_draw_takes_the_first_item_whose_running_sum_reaches_it(float draw, int expected)
    {
        // Halved, the weights are 0, 0.5, 0, 1.5 and 0, with a sum of 2. A draw of 0.25 gives 0.5,
        // which the second item just reaches, while 0.26 gives 0.52 and goes on to the fourth.
        int[] weights = [0, 1, 0, 3, 0];
        Assert.Equal(expected, weights.GetRandomWithWeight(weight => weight * 0.5f, new FixedRandom(unit: draw)));
    }

    /// <summary>
    /// The draw is a share of 1 &lt;&lt; 24, so 1 &lt;&lt; 23 is half the total weight. Here an
    /// item is taken only if its sum exceeds the draw: 0 skips the item without weight, and the
    /// full total finds none and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1 << 23, 5f)]
    [InlineData(1 << 24, null)]
    public void A_weighted_object_of_no_weight_is_never_drawn_and_a_draw_of_the_total_draws_none(int draw, float? expected)
    {
        List<Prize> prizes = [new(0), new(5)];
        List<CorePrize> corePrizes = [new(0), new(5)];

        Assert.Equal(expected, prizes.RandomObjectWithWeight(new FixedRandom(whole: draw))?.Weight);
        Assert.Equal(expected, Tarnwell.Misc.ListExtentions.RandomObjectWithWeight(corePrizes, new FixedRandom(whole: draw))?.Weight);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(20)]
    public void Shuffling_loses_nothing_and_leaves_a_list_of_two_as_it_was(int count)
    {
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle();
        // Sorting the result shows that no item was lost or doubled, whatever the order.
        Assert.Equal(Enumerable.Range(0, count), list.Order());
        // Below three items Shuffle must keep the order. Mix makes no such promise, so after it
        // only the contents are compared.
        if (count < 3)
            Assert.Equal(Enumerable.Range(0, count), list);

        list.Mix(new Random(1));
        Assert.Equal(Enumerable.Range(0, count), list.Order());
        Tarnwell.Misc.ListExtentions.Mix(list, new Random(2));
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    private sealed record Prize(float Weight) : IWeightRandomInfo;

    private sealed record CorePrize(float Weight) : Tarnwell.IWeightRandomInfo;

    private sealed class FixedRandom(int whole = 0, float unit = 0) : Random
    {
        public (int Min, int Max) LastRange { get; private set; }

        /// <summary>
        /// Passed on to the overload with two bounds, so that LastRange is recorded for either
        /// call.
        /// </summary>
        public override int Next(int maxValue) => Next(0, maxValue);

        public override int Next(int minValue, int maxValue)
        {
            LastRange = (minValue, maxValue);
            // The range is not applied, which lets a test return a value at or beyond the upper
            // bound.
            return whole;
        }

        public override float NextSingle() => unit;
    }
}
