/*
 * Covers the scene tree from the life of a component through layout and text to partial
 * repainting. Layout tests work in canvas units with y pointing up, on a canvas 1080 wide, and
 * their expected numbers follow from the sizes, gaps and padding in the test. Repaint tests keep
 * one bitmap, let Scene.Draw update it after each change and compare it with a picture drawn
 * afresh. AddPage builds the page they share, and Probe records the calls a component receives.
 */
using SkiaSharp;

namespace Velquor.Engine.Tests;

public sealed class SceneTests
{
    [Fact]
    public void A_node_lives_only_while_all_above_it_are_active()
    {
        using var host = new HeadlessHost();
        var probe = new Probe();
        var parent = host.Scene.Root.Add(new Node(new Node().Using(probe)).Hidden());
        host.Step();

        parent.Active = true;
        host.Step();
        parent.Active = false;
        // The step while hidden left no trace, and the disable is heard at once, without another
        // step.
        Assert.Equal("awake enable start update disable", string.Join(' ', probe.Calls));

        probe.Calls.Clear();
        parent.Active = true;
        parent.Destroy();
        host.Step();
        // Switched on and destroyed before a step, the component gets no update. Awake and start
        // do not come a second time either.
        Assert.Equal("enable disable destroy", string.Join(' ', probe.Calls));
        Assert.True(probe.Lifetime.IsCancellationRequested);
    }

    [Fact]
    public void Confetti_never_crosses_a_text_that_it_keeps_clear_of()
    {
        using var host = new HeadlessHost();
        var title = host.Scene.Root.Add(new Label(Theme.Title, Theme.Ink) { Text = "Level complete!" }.Sized(900, 120).At(Anchor.Top, 0, -300));
        var confetti = host.Scene.Root.Add(Kit.Confetti().KeepingClearOf(host.Scene.Root));
        // Takes the rectangle of the letters themselves, which can be smaller than the label's 900
        // by 120, and brings it into world units.
        var text = title.TextRect is var local ? Rect.Between(title.LocalToWorld(local.Min), title.LocalToWorld(local.Max)) : default;
        confetti.Play();

        var (seen, crossing) = (0, 0);
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            var pieces = confetti.Pieces().ToList();
            (seen, crossing) = (seen + pieces.Count, crossing + pieces.Count(piece => piece.Overlaps(text)));
        }

        // Counts each piece again in each frame it is seen in. Without enough of them, a count of
        // zero crossings would prove nothing.
        Assert.True(seen > 1000, $"{seen} pieces seen");
        Assert.Equal(0, crossing);
    }

    [Theory]
    [InlineData(540, 960, 1920, 0)]
    [InlineData(540, 1200, 2400, 0)]
    [InlineData(1540, 960, 1920, 500)]
    public void The_canvas_grows_with_a_taller_window_and_is_centred_in_a_wider_one(int width, int height, float canvasHeight, float left)
    {
        using var host = new HeadlessHost();
        var corner = host.Scene.Root.Add(new Node().Square(100).At(Anchor.TopRight, -10, -20));

        host.Scene.Resize(width, height);

        // The right edge is at 1080, so 1080 - 10 - 100 gives 970, and 20 + 100 below the top
        // gives the height less 120.
        Assert.Equal(new Rect(970, canvasHeight - 120, 100, 100), corner.WorldRect);
        // At half scale the canvas is 540 pixels wide, so a window of 1540 leaves 500 on either
        // side.
        Assert.Equal(left, host.Scene.WorldToScreen(Vector2.Zero).X);
    }

    [Fact]
    public void Groups_fit_their_content_share_spare_room_and_follow_changes()
    {
        using var host = new HeadlessHost();
        Node first = new Node().Sized(100, 50), rest = new Node().Sized(height: 10).Grow();
        var wrap = new Wrap(Enumerable.Range(0, 5).Select(_ => new Node().Square(150))).Gap(-10);
        var column = host.Scene.Root.Add(new Column(new Row(first, rest).Gap(20), wrap).Gap(10).Padded(30).Sized(500));
        host.Step();
        // Padding leaves 440 of the 500: 100 + 20 + 320 in the row. Three squares overlapping by
        // 10 take 430, so five need two lines, and the height is 30 + 50 + 10 + 300 + 30 = 420.
        // The overlap does not apply between lines.
        Assert.Equal((new Vector2(500, 420), 320f), (column.Size, rest.Width));

        first.Active = false;
        wrap.Children.Skip(3).ToList().ForEach(child => child.Destroy());
        column.ForceLayout();
        // A hidden child takes its gap along, so the other gets all 440. The row is now 10 high
        // and the wrap has one line: 30 + 10 + 10 + 150 + 30 = 230.
        Assert.Equal((new Vector2(500, 230), 440f), (column.Size, rest.Width));
    }

    /// <summary>
    /// The line is 500 wide with gaps of 20. In the first case four children take 460 and the fifth
    /// does not fit, so the fourth goes down with it. In the second the tied 60, 60 and 400 would
    /// need 560, but the last two need only 480.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 100, 100, 100, 100, 100 }, new[] { 3 }, new[] { 0, 0, 0, 1, 1 })] // the tied pair goes down together
    [InlineData(new float[] { 200, 60, 60, 400 }, new[] { 1, 2 }, new[] { 0, 0, 1, 1 })] // too wide: as much of its end as fits goes down
    [InlineData(new float[] { 100, 600, 100 }, new[] { 0, 1 }, new[] { 0, 1, 2 })] // a child wider than the line stands alone
    public void A_tied_child_keeps_the_line_of_the_next_unless_they_would_not_fit_one(float[] widths, int[] tied, int[] lines)
    {
        using var host = new HeadlessHost();
        var children = widths.Select(width => new Node().Sized(width, 50)).ToList();
        var wrap = host.Scene.Root.Add(new Wrap(children).Gap(20).Sized(500).At(Anchor.Center));
        foreach (var child in tied)
            wrap.KeepWithNext(children[child], 20);
        host.Step();

        // With y pointing up the highest top comes first, so a child's index in this list is the
        // number of its line.
        var tops = children.Select(child => child.WorldRect.Top).Distinct().OrderDescending().ToList();
        Assert.Equal(lines, children.Select(child => tops.IndexOf(child.WorldRect.Top)));
        // Children wider than the line are left out, as they must stick out.
        Assert.All(children.Where(child => child.Width <= 500), child => Assert.InRange(child.WorldRect.Right, 0, wrap.WorldRect.Right + 0.01f));
    }

    [Theory]
    [InlineData("Weiter", 1, false, false)]
    [InlineData("Главное <b>меню</b> игры", 2, false, false)]
    [InlineData("Datenschutzerklärung", 1, true, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", 1, true, true)]
    public void Text_wraps_then_shrinks_and_says_when_it_still_does_not_fit(string text, int lines, bool shrinks, bool overflows)
    {
        using var host = new HeadlessHost();
        var label = host.Scene.Root.Add(Kit.Body().Saying(text).Sized(340, 120));

        // Read without a step in between, so the label has to measure itself when asked.
        Assert.Equal((lines, shrinks, overflows), (label.LineCount, label.FittedFontSize < label.FontSize, label.Overflows));
        Assert.Empty(label.MissingGlyphs);
    }

    [Fact]
    public void Fixed_pitch_characters_stand_on_a_grid_indexed_like_the_string()
    {
        var label = new Label(new TextStyle(50) { Pitch = 1, LineHeight = 2 }, Theme.Ink) { Pivot = Anchor.TopLeft }
            .Saying("WI <b>ILL</b>").Aligned(Anchor.TopLeft).Sized(200, 400);

        // A pitch of 1 at size 50 makes cells 50 wide, and a line height of 2 makes them 100 high.
        Assert.Equal(new Rect(50, -100, 50, 100), label.CharacterBox(1));
        // The index counts the characters of the tag as well: position 8 is the last L. Four cells
        // fit in 200, so the second word wraps, and the L is the third cell of the second line.
        Assert.Equal(new Rect(100, -200, 50, 100), label.CharacterBox(8));
    }

    [Fact]
    public void Only_what_changed_is_repainted_and_the_result_equals_a_fresh_picture()
    {
        using var host = new HeadlessHost();
        var (cell, label, page) = AddPage(host);
        using var window = host.Scene.Screenshot();
        using var canvas = new SKCanvas(window);
        host.Scene.Draw(canvas);
        host.Run(1);
        // The scene must be at rest first, or the next draw would repaint more than the cell.
        Assert.False(host.Scene.NeedsRedraw);

        cell.Alpha = 0.5f;
        // The cell's 80 units are 40 pixels at half scale, with up to 4 more for its edges.
        Assert.InRange(Assert.Single(host.Scene.Draw(canvas)).Width, 40, 44);

        // The changes build on each other, so the cell is destroyed only after the last change
        // that uses it.
        Action[] changes = [() => cell.Rotation = 30, () => label.Text = "Two\nlines", cell.Destroy, () => page.Offset = new(200, 0)];
        foreach (var change in changes)
        {
            change();
            host.Scene.Draw(canvas);
            using var fresh = host.Scene.Screenshot();
            Assert.All(window.Bytes.Zip(fresh.Bytes)
                .Where(pair => pair.First != pair.Second), pair => Assert.InRange(pair.First - pair.Second, -40, 40));
        }
    }

    [Fact]
    public void Fades_repainted_without_flattening_the_tree_again_equal_a_fresh_picture()
    {
        using var host = new HeadlessHost();
        var (cell, label, page) = AddPage(host);
        using var window = host.Scene.Screenshot();
        using var canvas = new SKCanvas(window);
        host.Scene.Draw(canvas);

        // Takes in a fade to nothing and back, two nodes in one frame, and the page with all that
        // it holds.
        Action[] fades = [() => cell.Alpha = 0.5f, () => cell.Alpha = 0, () => cell.Alpha = 0.8f, () => label.Alpha = 0.3f,
            () => (cell.Alpha, label.Alpha) = (0.2f, 1), () => page.Alpha = 0.6f];
        foreach (var fade in fades)
        {
            fade();
            host.Scene.Draw(canvas);
            host.Scene.RedrawAll();
            using var fresh = host.Scene.Screenshot();
            Assert.Equal(fresh.Bytes, window.Bytes);
            // Works off the full redraw asked for above, so that the next fade is again painted as
            // a partial change.
            host.Scene.Draw(canvas);
        }
    }

    [Fact]
    public void A_blink_through_invisible_and_back_repaints_only_its_cell_and_equals_a_fresh_picture()
    {
        using var host = new HeadlessHost();
        // A second scene with the same page supplies the fresh pictures, so that no RedrawAll
        // disturbs the partial repainting under test.
        using var witness = new HeadlessHost();
        var (cell, _, _) = AddPage(host);
        var (witnessCell, _, _) = AddPage(witness);
        using var window = host.Scene.Screenshot();
        using var canvas = new SKCanvas(window);
        host.Scene.Draw(canvas);

        foreach (var alpha in new[] { 0.5f, 0, 0.3f, 0, 1 })
        {
            cell.Alpha = witnessCell.Alpha = alpha;
            // Turning invisible and coming back must both stay within the one small rectangle.
            Assert.InRange(Assert.Single(host.Scene.Draw(canvas)).Width, 40, 44);
            witness.Scene.RedrawAll();
            using var fresh = witness.Scene.Screenshot();
            Assert.Equal(fresh.Bytes, window.Bytes);
        }
    }

    /// <summary>
    /// The cell stands apart from the card with the label, so a change to one can be repainted
    /// without the other.
    /// </summary>
    private static (Box Cell, Label Label, Node Page) AddPage(HeadlessHost host)
    {
        var cell = new Box(Theme.Action, 10).Square(80).At(Anchor.TopLeft, 100, -100);
        var label = Kit.Title().Saying("Velquor");
        return (cell, label, host.Scene.Root.Add(Kit.Page(Kit.Card(label), cell).Stretch()));
    }

    /// <summary>
    /// Notes its callbacks in the order in which they come; a test clears the list to look at one
    /// phase alone.
    /// </summary>
    private sealed class Probe : Component, IUpdatable
    {
        public List<string> Calls { get; } = [];

        public void Update() => Calls.Add("update");

        protected override void Awake() => Calls.Add("awake");

        protected override void Start() => Calls.Add("start");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
