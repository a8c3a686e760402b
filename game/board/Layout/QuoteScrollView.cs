namespace Velquor.Game.Board;

/// <summary>The window on the quote: as high as the quote, up to a limit beyond which it scrolls.</summary>
public sealed class QuoteScrollView : ScrollView
{
    public QuoteScrollView(Node content)
        : base(content) => content.IgnoreLayout = true;

    public float MaxHeight { get; set => SetLayout(ref field, value); }

    // A group hears of its children's changes, and so is measured anew when the quote grows.
    protected override bool IsGroup => true;

    protected override Vector2 MeasureContent(float availableWidth) =>
        Vector2.Min(Content.Measure(availableWidth), new Vector2(availableWidth, MaxHeight));
}
