namespace Velquor.Game.Board;

/// <summary>
/// The window on the quote: as high as the quote where there is room for that, else it scrolls. Then it is as high as a whole
/// number of lines, and a glide comes to rest with a whole line at its top, so that no line is cut to stray marks. Where a
/// drag leaves lines cut, the window's ends melt into the panel.
/// </summary>
public sealed class QuoteScrollView : ScrollView
{
    private const float Tolerance = 1;

    private readonly Wrap quote;
    private readonly EdgeFade top;
    private readonly EdgeFade bottom;

    public QuoteScrollView(Wrap quote, Color panel)
        : base(quote)
    {
        this.quote = quote;
        quote.IgnoreLayout = true;
        top = Add(new EdgeFade { Upwards = true }.Tinted(panel).DockTop(EdgeFade.FadeHeight));
        bottom = Add(new EdgeFade().Tinted(panel).DockBottom(EdgeFade.FadeHeight));
        Scrolled += ShowFades;
    }

    /// <summary>The most that the window on a quote that is too tall to be shown whole may take.</summary>
    public float MaxHeight { get; set => SetLayout(ref field, value); }

    /// <summary>
    /// What the board can spare. A quote that fits in it is shown whole, even beyond <see cref="MaxHeight"/>; a taller one
    /// scrolls within it.
    /// </summary>
    public float SpareHeight { get; set => SetLayout(ref field, value); }

    // A group hears of its children's changes, and so is measured anew when the quote grows.
    protected override bool IsGroup => true;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var whole = quote.Measure(availableWidth);
        var height = whole.Y <= SpareHeight ? whole.Y : Math.Min(whole.Y, WholeLinesWithin(Math.Min(MaxHeight, SpareHeight), availableWidth));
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

    protected override void AfterLayout()
    {
        base.AfterLayout();
        ShowFades();
    }

    /// <summary>The height of the first lines that fit in the limit, and at least of the first line.</summary>
    private float WholeLinesWithin(float limit, float width) => quote.Padding.Size.Y
        + LineStarts(width).Zip(quote.LineHeights(width), (start, line) => start + line)
            .TakeWhile((end, shown) => shown == 0 || quote.Padding.Size.Y + end <= limit)
            .DefaultIfEmpty(0)
            .Last();

    private List<float> RestingPlaces() => [.. LineStarts(quote.Size.X).Where(start => start <= Range + Tolerance).DefaultIfEmpty(0)];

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

    // Resting on a line start, the window shows whole lines; only a drag leaves lines cut at its ends.
    private void ShowFades() =>
        top.Visible = bottom.Visible = Range > 0 && LineStarts(quote.Size.X).All(start => Math.Abs(start - Position) > Tolerance);
}
