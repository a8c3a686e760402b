namespace Velquor.Game.Board;

/// <summary>The window on the quote: as high as the quote where there is room for that, else it scrolls.</summary>
public sealed class QuoteScrollView : ScrollView
{
    public QuoteScrollView(Node content)
        : base(content) => content.IgnoreLayout = true;

    /// <summary>The height of the window on a quote that is too tall to be shown whole.</summary>
    public float MaxHeight { get; set => SetLayout(ref field, value); }

    /// <summary>What the board can spare. A quote that fits in it is shown whole, even beyond <see cref="MaxHeight"/>.</summary>
    public float SpareHeight { get; set => SetLayout(ref field, value); }

    // A group hears of its children's changes, and so is measured anew when the quote grows.
    protected override bool IsGroup => true;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var quote = Content.Measure(availableWidth);
        return Vector2.Min(quote, new Vector2(availableWidth, quote.Y <= SpareHeight ? SpareHeight : MaxHeight));
    }
}
