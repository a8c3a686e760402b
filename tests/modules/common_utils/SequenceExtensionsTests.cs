/*
 * Checks the sequence helpers for results and for timing: what is evaluated when, and what happens
 * after a failure. Side effects written into a trace string show the order of evaluation. Tracked
 * supplies a hand-written source whose cursor records its own disposal, which the failure tests
 * need to see that nothing is left open and that no walk resumes.
 */
using System.Collections.ObjectModel;

namespace Velquor.Tests.Common;

public sealed class SequenceExtensionsTests
{
    private static readonly int[] Source = [1, 2];

    [Fact]
    public void Extras_go_before_or_after_when_their_condition_holds()
    {
        Assert.Equal([0, 1, 2, 3, 1, 2], Source.PrependWith(0).AppendWith(() => 3).AppendWith(Source));
        // The null sequence is never touched, because its condition is false.
        Assert.Equal(Source, Source.PrependIf(false, 0).AppendIf(() => false, (IEnumerable<int>)null!));
        Assert.Equal([9], Array.Empty<int>().PrependIf(source => !source.Any(), 9));
    }

    [Fact]
    public void Nothing_is_evaluated_before_its_turn_and_every_walk_asks_again()
    {
        var trace = "";
        // Each part leaves its mark: an item its digit, the condition "?" and the factory "!". The
        // comparison with an empty string is there only to make the condition true.
        var sequence = Source.Examine(item => trace += item).AppendIf(() => (trace += "?") != "", () => (trace += "!").Length);
        Assert.Equal("", trace);

        _ = sequence.First();
        _ = sequence.ToList();
        _ = sequence.ToList();
        // First stops after item 1 and never reaches the condition, giving "1". Each full walk
        // then adds "12?!", so nothing is cached between walks.
        Assert.Equal("112?!12?!", trace);
    }

    [Fact]
    public void Eager_operations_work_on_any_kind_of_list()
    {
        // A Collection is neither an array nor a List, so the helpers have to work through IList
        // alone.
        IList<int> list = new Collection<int> { 3 };
        list.AddRange(Source);
        list.Sort();
        Assert.Equal([1, 2, 3], list);

        list.Populate(7);
        var trace = "";
        Assert.Same(list, list.ForEach((item, index) => trace += $"{index}:{item} "));
        Assert.Equal("0:7 1:7 2:7 ", trace);
    }

    /// <summary>
    /// Each case is a function, so the sequence is built inside the test and its failure can only
    /// come from the walk.
    /// </summary>
    public static TheoryData<string, Func<IEnumerable<int>>> Failing => new()
    {
        { "a predicate", () => Tracked(out _).PrependIf(() => throw new InvalidOperationException(), 0) },
        { "a factory", () => Tracked(out _).PrependWith(() => throw new InvalidOperationException()) },
        { "an absent source", () => ((IEnumerable<int>)null!).AppendWith(5) },
        { "the source", () => Tracked(out _).Examine(item => throw new InvalidOperationException()).AppendWith(5) },
    };

    [Theory]
    [MemberData(nameof(Failing))]
    public void A_walk_that_fails_ends_there(string failing, Func<IEnumerable<int>> make)
    {
        using var cursor = make().GetEnumerator();

        Assert.ThrowsAny<Exception>(() => cursor.MoveNext());
        // The tracked source could still give 2 after failing on 1, and a 5 may be waiting to be
        // appended; neither may come out once the walk has failed.
        Assert.False(cursor.MoveNext(), $"the walk went on after {failing} failed");
    }

    [Fact]
    public void A_failure_releases_the_cursor_that_is_open_at_once()
    {
        var source = Tracked(out var released).Examine(_ => throw new InvalidOperationException()).AppendWith(5);
        using var cursor = source.GetEnumerator();

        Assert.Throws<InvalidOperationException>(() => cursor.MoveNext());
        // Checked while the outer cursor is still open, so the release must come from the failure
        // itself and not from the using.
        Assert.True(released());
    }

    [Fact]
    public void Filtering_by_type_is_a_walk_of_its_own()
    {
        var absent = ((System.Collections.IEnumerable)null!).FilterCast<int>();
        // Building the filter over null raises nothing; the error comes with the first step of the
        // walk.
        Assert.Throws<NullReferenceException>(() => absent.ToList());

        var ints = Source.FilterCast<int>();
        // Enumerable.Cast would hand back a source that already has the type. A separate walk
        // keeps callers from casting the result back to the array.
        Assert.NotSame(Source, ints);
        Assert.Throws<NotSupportedException>(() => ints.GetEnumerator().Reset());
        // Items are tested by type and not converted, so 3.0 is left out along with the text and
        // the null.
        Assert.Equal([1, 2], new object?[] { 1, "two", null, 2, 3.0 }.FilterCast<int>());
    }

    [Fact]
    public void Adding_nothing_into_an_absent_collection_is_no_error()
    {
        ((IList<int>)null!).AddRange([]);
        ((HashSet<int>)null!).AddRange([]);
        // The absent target is touched only when there is an item to add.
        Assert.Throws<NullReferenceException>(() => ((IList<int>)null!).AddRange(Source));
    }

    private static IEnumerable<int> Tracked(out Func<bool> released)
    {
        var cursor = new TrackedCursor();
        // Reads the flag when called, so a test can ask after the walk.
        released = () => cursor.IsReleased;
        return new TrackedSequence(cursor);
    }

    private sealed class TrackedSequence(TrackedCursor cursor) : IEnumerable<int>
    {
        /// <summary>
        /// Hands out the same cursor each time, so a sequence is good for one walk only.
        /// </summary>
        public IEnumerator<int> GetEnumerator() => cursor;

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private sealed class TrackedCursor : IEnumerator<int>
    {
        private int position;

        public bool IsReleased { get; private set; }

        public int Current => position;

        object System.Collections.IEnumerator.Current => Current;

        /// <summary>
        /// Gives 1, then 2, then ends.
        /// </summary>
        public bool MoveNext() => ++position <= 2;

        public void Reset() => throw new NotSupportedException();

        public void Dispose() => IsReleased = true;
    }
}
