/*
 * Drives three kinds of scrolling list on a headless host: pages side by side that hold lists of
 * their own, a picker that snaps to rows, and a virtual list that enables entries near its view.
 * Drags and taps use scene coordinates, with pages 1080 wide and Y growing upwards. `Pages` and
 * `VirtualList` build the fixtures, and the host has to run after a gesture before the resting
 * place is read.
 */
namespace Velquor.Tests.Ui;

[Trait("Speed", "Fast")]
public sealed class PagedScrollTests
{
    /// <summary>
    /// From page 0 a swipe of 280 falls back and one of 400 turns the page. A closed page is never
    /// the end, even when the start itself lies past the last open one, as in the final row.
    /// </summary>
    [Theory]
    [InlineData(0, 2, -90, 0)]
    [InlineData(0, 2, -280, 0)]
    [InlineData(0, 2, -400, 1)]
    [InlineData(1, 2, 400, 0)]
    [InlineData(1, 1, -800, 1)]
    [InlineData(2, 0, -120, 0)]
    public void A_swipe_across_a_list_ends_on_an_open_page(int start, int lastOpen, float swipe, int expected)
    {
        using var host = new HeadlessHost();
        var pages = Pages(host, start, lastOpen);
        // The swipe is centred on x 540: for -400 it runs from 740 to 340, so both ends stay on
        // the page.
        var from = new Vector2(540 - swipe / 2, 900);

        host.Drag(from, from + new Vector2(swipe, 0), frames: 40);
        host.Run(0.5);

        Assert.Equal((expected, expected * 1080f), (pages.CurrentPage, pages.Position));
    }

    [Fact]
    public void A_drag_along_a_list_scrolls_only_that_list()
    {
        using var host = new HeadlessHost();
        var pages = Pages(host, start: 1, lastOpen: 2);

        // The drag goes 300 sideways but 800 up, so the list must take it and the pages must stay
        // at 1080.
        host.Drag(new Vector2(700, 400), new Vector2(400, 1200));

        Assert.Equal([false, true, false], pages.ChildScrollList.Select(list => list.Position > 0));
        Assert.Equal(1080, pages.Position);
    }

    [Fact]
    public void The_picker_chooses_the_row_that_is_dragged_to_its_middle_or_clicked()
    {
        using var host = new HeadlessHost();
        var picker = host.Scene.Root.Add(new SnapScrollRect().Sized(600, 315));
        Array.ForEach(["a", "b", "c", "d"], picker.AddElement);
        Assert.Equal("a", picker.SelectedElement!.Text);

        host.Drag(new Vector2(540, 860), new Vector2(540, 1080));
        host.Run(0.5);
        Assert.Equal("c", picker.SelectedElement.Text);
        Assert.Equal(picker.WorldRect.Center.Y, picker.SelectedElement.WorldRect.Center.Y, 0.1);

        host.Tap(new Vector2(540, 960 + SnapScrollRect.RowHeight));
        Assert.Equal("b", picker.SelectedElement.Text);
    }

    [Fact]
    public void A_virtual_list_shows_the_window_around_its_current_entry_and_follows_the_bar_within_a_second()
    {
        using var host = new HeadlessHost();
        var (view, list, shown) = VirtualList(host, entries: 100);

        list.StartScroll(50);
        Assert.Equal(["47", "48", "49", "50", "51", "52"], shown.Order(StringComparer.Ordinal));
        // Entry 50 has its middle at 50.5 rows and the view is 4 rows high, so its top stands at
        // 48.5. Of 100 rows, 96 can be scrolled, and 1 means the top.
        Assert.Equal(1 - 48.5f / 96, view.NormalizedPosition, 3);

        view.Position = 0;
        host.Run(2);
        Assert.Equal(["0", "1", "2", "3", "4"], shown.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Entry 0 is treated like entry 2, whose middle gives 2.5 - 2 = 0.5 rows. Entry 99 would give
    /// 97.5, past the 96 available, so it stops at the bottom.
    /// </summary>
    [Theory]
    [InlineData(0, 1 - 0.5f / 96)]
    [InlineData(2, 1 - 0.5f / 96)]
    [InlineData(96, 1 - 94.5f / 96)]
    [InlineData(99, 0)]
    public void A_virtual_list_starts_no_nearer_its_ends_than_the_middle_of_its_view_can_reach(int start, float position)
    {
        using var host = new HeadlessHost();
        var (view, list, _) = VirtualList(host, entries: 100);

        list.StartScroll(start);

        Assert.Equal(position, view.NormalizedPosition, 3);
    }

    [Fact]
    public void A_virtual_list_that_fits_its_view_shows_every_entry_at_once()
    {
        using var host = new HeadlessHost();
        var (_, list, shown) = VirtualList(host, entries: 3);

        list.StartScroll(2);

        Assert.Equal(["0", "1", "2"], shown.Order(StringComparer.Ordinal));
    }

    private static (ScrollView View, VerticalCustomScroll List, HashSet<string> Shown) VirtualList(HeadlessHost host, int entries)
    {
        var view = host.Scene.Root.Add(new ScrollView(new Node()).Sized(600, 400));
        var list = view.Attach(new VerticalCustomScroll());
        HashSet<string> shown = [];
        // `Add` returns false for an id already present, so enabling an entry twice without
        // disabling it fails the test. The handlers are attached before entries are added so that
        // `shown` misses no change.
        list.EnableScrollElement += (id, _) => Assert.True(shown.Add(id));
        list.DisableScrollElement += id => shown.Remove(id);
        for (var entry = 0; entry < entries; entry++)
            list.AddScrollElement(100);
        host.Run(0.1);
        return (view, list, shown);
    }

    private static ScrollRectExt Pages(HeadlessHost host, int start, int lastOpen)
    {
        var pages = host.Scene.Root.Add(
            new ScrollRectExt([.. Enumerable.Range(0, 3).Select(_ => new NestedScrollRect(new Node().Sized(height: 4000)))]).Stretch());
        pages.SetPageCount(3);
        pages.SetMaxOpenStageIndex(lastOpen);
        pages.SetStartingPage(start);
        pages.Initialize();
        return pages;
    }
}
