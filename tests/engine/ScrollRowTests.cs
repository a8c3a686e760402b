namespace Velquor.Engine.Tests;

public sealed class ScrollRowTests : IDisposable
{
    private readonly HeadlessHost host = new();

    // Rows of 100, 250, 100, 100 and 100 in a window of 300: the rows start at 0, 100, 350, 450 and 550, and the list
    // reaches 350 at most, where the last three rows fill the window.
    private static readonly float[] Heights = [100, 250, 100, 100, 100];

    [Theory]
    [InlineData(2, 150, 350)] // the shortest move would cut the tall row in two; the chosen row goes to the top instead
    [InlineData(1, 0, 100)] // a row as tall as most of the window starts at its top
    [InlineData(0, 300, 0)]
    [InlineData(4, 350, 350)] // the last row is whole at the end, where no row starts
    public void A_chosen_row_is_brought_whole_into_a_window_that_starts_with_a_whole_row(int row, float near, float expected)
    {
        var (list, rows) = List();
        Assert.Equal(expected, list.RowStartShowing(rows[row], near));
    }

    [Theory]
    [InlineData(40, 0)]
    [InlineData(170, 100)]
    [InlineData(300, 350)]
    [InlineData(500, 350)]
    public void A_list_comes_to_rest_at_the_start_of_its_nearest_row(float position, float expected) =>
        Assert.Equal(expected, List().List.RowStartNear(position));

    [Theory]
    [InlineData(250, 300)] // five rows of 100 in 250: the end moves on from 250 to the start of the fourth row
    [InlineData(300, 200)] // already at a row's start
    [InlineData(600, 0)] // all in view
    public void A_list_that_ends_on_a_row_start_cuts_no_row_at_its_top_at_its_end(float window, float range)
    {
        var rows = Enumerable.Range(0, 5).Select(_ => (Node)new Node().Sized(height: 100)).ToList();
        var list = host.Scene.Root.Add(new ScrollView(new Column(rows)) { EndsOnRowStart = true }.Sized(400, window));
        host.Step();
        list.Position = list.Range;
        host.Step();

        Assert.Equal(range, list.Range, 0.5f);
        Assert.Equal(list.Position, list.RowStartNear(list.Position), 0.5f);
    }

    public void Dispose() => host.Dispose();

    private (ScrollView List, List<Node> Rows) List()
    {
        var rows = Heights.Select(height => (Node)new Node().Sized(height: height)).ToList();
        var list = host.Scene.Root.Add(new ScrollView(new Column(rows)).Sized(400, 300));
        host.Step();
        return (list, rows);
    }
}
