namespace Velquor.Tests.Ui;

public sealed class FlexibleGridLayoutTests
{
    [Theory]
    // Three of 30 with gaps of 5 fill a width of 100 exactly, in one row.
    [InlineData(100, 0, "30x30 30x30 30x30", "0,0 35,0 70,0", 30)]
    // Each child keeps its own size and stands at the top of its row; a row is as tall as its tallest.
    [InlineData(100, 0, "30x10 30x40 50x20", "0,0 35,0 0,45", 65)]
    // A child wider than the room has a row of its own, with no empty row before it.
    [InlineData(100, 0, "150x10 20x10", "0,0 0,15", 25)]
    // A child that asks for no size is a square of 100.
    [InlineData(300, 0, "0x0 30x30", "0,0 105,0", 100)]
    // The left padding starts the run and is taken off the room too: with 10 on each side, 80 of 30, 30 and 20 wrap.
    [InlineData(100, 10, "30x10 30x10 20x10", "10,10 45,10 10,25", 45)]
    // Centred, a row stands in the middle of the room, and its children still at its top.
    [InlineData(100, 0, "30x10 30x40", "17.5,0 52.5,0", 40, true)]
    public void Children_wrap_into_rows_at_their_own_sizes(
        float width, float padding, string sizes, string places, float height, bool isCentred = false)
    {
        using var host = new HeadlessHost();
        var grid = host.Scene.Root.Add(new FlexibleGridLayout(sizes.Split(' ').Select(Child)) { Padding = new Edges(padding, padding), Alignment = isCentred ? Anchor.Center : Anchor.TopLeft }
            .At(Anchor.TopLeft).Sized(width, 0));
        host.Run(0.1);

        Assert.Equal(places, string.Join(' ', grid.Children.Select(child => Place(grid, child))));
        Assert.Equal(height, grid.Size.Y);
    }

    [Fact]
    public void Spacing_reads_the_gap_in_a_row_and_sets_both_and_the_group_asks_for_no_width()
    {
        var grid = new FlexibleGridLayout(Child("300x40")) { SpacingX = 7, SpacingY = 9 };
        Assert.Equal(7, grid.Spacing);

        grid.Spacing = 12;
        Assert.Equal((12, 12), (grid.SpacingX, grid.SpacingY));
        Assert.Equal(new Vector2(0, 40), grid.PreferredSize);
    }

    private static Node Child(string size)
    {
        var sides = size.Split('x').Select(side => float.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        return new Node { SizeDelta = new Vector2(sides[0], sides[1]) };
    }

    private static string Place(Node grid, Node child)
    {
        var corner = child.WorldRect.Min with { Y = child.WorldRect.Max.Y };
        var (x, y) = (corner.X - grid.WorldRect.Min.X, grid.WorldRect.Max.Y - corner.Y);
        return FormattableString.Invariant($"{x:0.#},{y:0.#}");
    }
}
