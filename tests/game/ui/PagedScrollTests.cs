namespace Velquor.Tests.Ui;

[Trait("Speed", "Fast")]
public sealed class PagedScrollTests
{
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
    public void A_virtual_list_shows_only_what_is_near_its_view()
    {
        using var host = new HeadlessHost();
        var view = host.Scene.Root.Add(new ScrollView(new Node()).Sized(600, 400));
        var list = view.Attach(new VerticalCustomScroll());
        HashSet<string> shown = [];
        list.EnableScrollElement += (id, _) => Assert.True(shown.Add(id));
        list.DisableScrollElement += id => shown.Remove(id);
        for (var entry = 0; entry < 100; entry++)
            list.AddScrollElement(100);

        list.StartScroll(50);
        Assert.Equal(["47", "48", "49", "50", "51", "52", "53"], shown.Order(StringComparer.Ordinal));

        view.Position = 0;
        Assert.Equal(["0", "1", "2", "3", "4", "5"], shown.Order(StringComparer.Ordinal));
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
