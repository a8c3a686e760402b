using System.Collections.ObjectModel;

namespace Velquor.Tests.Common;

public sealed class SequenceExtensionsTests
{
    private static readonly int[] Source = [1, 2];

    [Fact]
    public void Extras_go_before_or_after_when_their_condition_holds()
    {
        Assert.Equal([0, 1, 2, 3, 1, 2], Source.PrependWith(0).AppendWith(() => 3).AppendWith(Source));
        Assert.Equal(Source, Source.PrependIf(false, 0).AppendIf(() => false, (IEnumerable<int>)null!));
        Assert.Equal([9], Array.Empty<int>().PrependIf(source => !source.Any(), 9));
    }

    [Fact]
    public void Nothing_is_evaluated_before_its_turn_and_every_walk_asks_again()
    {
        var trace = "";
        var sequence = Source.Examine(item => trace += item).AppendIf(() => (trace += "?") != "", () => (trace += "!").Length);
        Assert.Equal("", trace);

        _ = sequence.First();
        _ = sequence.ToList();
        _ = sequence.ToList();
        Assert.Equal("112?!12?!", trace);
    }

    [Fact]
    public void Eager_operations_work_on_any_kind_of_list()
    {
        IList<int> list = new Collection<int> { 3 };
        list.AddRange(Source);
        list.Sort();
        Assert.Equal([1, 2, 3], list);

        list.Populate(7);
        var trace = "";
        Assert.Same(list, list.ForEach((item, index) => trace += $"{index}:{item} "));
        Assert.Equal("0:7 1:7 2:7 ", trace);
    }
}
