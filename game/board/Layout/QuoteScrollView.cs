namespace Velquor.Game.Board;

/// <summary>
/// The window on the quote: as high as the quote where there is room for that and the quote is not too tall, else it
/// scrolls. Then its foot cuts through a line, of which a good part shows, and that line fades out, so that the quote
/// plainly goes on; a glide comes to rest with a whole line at its top, and the quote keeps room below its last line for
/// the window to end there with a whole line at its top too.
/// </summary>
public sealed class QuoteScrollView : ScrollView
{
    private const float Tolerance = 1;

    /// <summary>Below the most that the window may take, which the quote's height is held to, the window keeps a margin.</summary>
    private const float ScrollMargin = 10;

    // Of a line that the window's foot cuts, at least this share shows: less would read as a stray mark, not as a line.
    public const float LeastShownOfCutLine = 1 / 3f;

    private readonly Wrap quote;
    private readonly EdgeFade top;
    private readonly EdgeFade bottom;
    private float endRoom;

    public QuoteScrollView(Wrap quote, Color panel)
        : base(quote)
    {
        this.quote = quote;
        quote.IgnoreLayout = true;
        top = Add(new EdgeFade { Upwards = true }.Tinted(panel).DockTop(EdgeFade.FadeHeight));
        bottom = Add(new EdgeFade().Tinted(panel).DockBottom(EdgeFade.FadeHeight));
        Scrolled += ShowFades;
    }

    /// <summary>The tallest quote that is shown whole; a taller one scrolls in a window a margin lower than this.</summary>
    public float MaxHeight { get; set => SetLayout(ref field, value); }

    /// <summary>Whether the quote is shown whole however tall it is and whatever the board can spare, and never scrolls.</summary>
    public bool ShowsWhole { get; set => SetLayout(ref field, value); }

    /// <summary>What the board can spare. A quote taller than that scrolls within it, whatever <see cref="MaxHeight"/> allows.</summary>
    public float SpareHeight { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// What the clues can give beyond <see cref="SpareHeight"/> to a quote that would lose only part of its last line: a
    /// window that cuts the last line says that more follows when all that follows is the rest of it.
    /// </summary>
    public float LastLineRoom { get; set => SetLayout(ref field, value); }

    /// <summary>The quote's own height, without the room that it keeps at its end for scrolling.</summary>
    public float WholeHeight => quote.Size.Y - endRoom;

    // A group hears of its children's changes, and so is measured anew when the quote grows.
    protected override bool IsGroup => true;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var whole = quote.Measure(availableWidth) - new Vector2(0, endRoom);
        var height = ShowsWhole || whole.Y <= MaxHeight && (whole.Y <= SpareHeight || CutsOnlyTheLastLine(whole.Y, availableWidth)) ? whole.Y
            : Math.Min(whole.Y, FootThroughALine(Math.Min(MaxHeight - ScrollMargin, SpareHeight), availableWidth));
        return new Vector2(Math.Min(whole.X, availableWidth), height);
    }

    /// <summary>A notch of the wheel moves the quote by a whole line.</summary>
    public override void OnWheel(float notches)
    {
        var starts = RestingPlaces();
        var at = starts.IndexOf(RestingNear(Position));
        var next = starts[Math.Clamp(at - Math.Sign(notches) * Math.Max(1, (int)MathF.Round(Math.Abs(notches))), 0, starts.Count - 1)];
        base.OnWheel((Position - next) / WheelStep);
    }

    protected override float RestingNear(float position) =>
        RestingPlaces().MinBy(start => Math.Abs(start - position));

    /// <summary>The quote's rows are its lines, whose words stand below the room that the first line has above it.</summary>
    public override float RowStartNear(float position) => RestingNear(position);

    /// <summary>Of the places where the window rests, the one nearest to the given position that shows the node's line whole.</summary>
    public override float RowStartShowing(Node node, float near)
    {
        var (top, bottom) = (DepthOf(node.WorldRect.Max.Y), DepthOf(node.WorldRect.Min.Y));
        var showing = RestingPlaces().Where(place => place <= top + Tolerance && bottom <= place + Size.Y + Tolerance).ToList();
        return showing.Count == 0 ? RestingNear(near) : showing.MinBy(place => Math.Abs(place - near));
    }

    protected override void AfterLayout()
    {
        RoomAtTheEnd();
        base.AfterLayout();
        ShowFades();
    }

    /// <summary>
    /// The limit, where it cuts a line with enough of it in view; else less, so that the line before shows cut instead:
    /// the window never ends between two lines, where the next one would be hidden whole.
    /// </summary>
    private float FootThroughALine(float limit, float width)
    {
        var lines = Lines(width).ToList();
        var cut = lines.FindIndex(line => line.Top + line.Height > limit + Tolerance);
        if (cut <= 0 || limit - lines[cut].Top >= LeastShownOfCutLine * lines[cut].Height)
            return limit;

        return lines[cut - 1].Top + (1 - LeastShownOfCutLine) * lines[cut - 1].Height;
    }

    private bool CutsOnlyTheLastLine(float whole, float width) =>
        whole <= SpareHeight + LastLineRoom && Lines(width).ToList() is [.., var before, _] && before.Top + before.Height <= SpareHeight;

    /// <summary>Where each line lies below the top of the quote, and how high it is.</summary>
    private IEnumerable<(float Top, float Height)> Lines(float width) =>
        LineStarts(width).Zip(quote.LineHeights(width), (start, height) => (quote.Padding.Top + start, height));

    /// <summary>How far below the top of the quote a height of the canvas lies.</summary>
    private float DepthOf(float worldY) => -quote.WorldToLocal(new Vector2(quote.WorldRect.Center.X, worldY)).Y;

    private List<float> RestingPlaces() => [.. LineStarts(quote.Size.X).Where(start => start <= Range + Tolerance).DefaultIfEmpty(0)];

    // The room is taken back before it is measured anew, so that a quote that changes never keeps more than it needs.
    private void RoomAtTheEnd()
    {
        var bare = Range - endRoom;
        var wanted = bare <= Tolerance ? 0 : LineStarts(quote.Size.X).Where(start => start >= bare - Tolerance).DefaultIfEmpty(bare).Min() - bare;
        if (Math.Abs(wanted - endRoom) <= 0.5f)
            return;

        quote.Padding = quote.Padding with { Bottom = quote.Padding.Bottom - endRoom + wanted };
        endRoom = wanted;
    }

    /// <summary>The positions at which a line is at the top of the window, with the room above it that the first line has.</summary>
    private IEnumerable<float> LineStarts(float width)
    {
        var start = 0f;
        foreach (var line in quote.LineHeights(width))
        {
            yield return start;
            start += line + quote.LineSpacing;
        }
    }

    // Resting on a line start, the window's top shows a whole line; a line cut there, at the quote's end or by a drag, fades
    // out over what shows of it, and so does the line that the foot cuts while the quote goes on below.
    private void ShowFades()
    {
        var atLineStart = LineStarts(quote.Size.X).Any(start => Math.Abs(start - Position) <= Tolerance);
        top.Visible = Range > 0 && !atLineStart;
        bottom.Visible = Range > 0 && Position < Range - Tolerance;
        var topLine = Lines(quote.Size.X).FirstOrDefault(line => line.Top + line.Height > Position + Tolerance);
        Fit(top, topLine.Height > 0 ? topLine.Top + topLine.Height - Position : EdgeFade.FadeHeight, isTop: true);
        Fit(bottom, CutRowAtEnd() is var shown && shown > Tolerance ? shown : EdgeFade.FadeHeight, isTop: false);
    }

    private static void Fit(EdgeFade fade, float height, bool isTop)
    {
        height = Math.Clamp(height, Tolerance, EdgeFade.FadeHeight * 4);
        if (Math.Abs(fade.SizeDelta.Y - height) > 0.5f)
            _ = isTop ? fade.DockTop(height) : fade.DockBottom(height);
    }
}
