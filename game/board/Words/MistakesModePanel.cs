namespace Velquor.Game.Board;

/// <summary>The header's row of crosses, one for each mistake that the level allows. They are used up from the left.</summary>
public sealed class MistakesModePanel : Column
{
    private const float MarkSize = 46;
    private const float MarkGap = 16;
    private const float CrossSize = 26;
    private const float FlashTime = 0.3f;

    // A shrunk counter still shows its marks this large, and this far apart, as it shows its caption at the smallest size.
    private const float SmallestMark = 40;
    private const float SmallestMarkGap = 8;

    // The header has room for so many, the timed level's too. A budget beyond it shows as this many marks until fewer are
    // left: a configured budget of thousands would otherwise build a mark for each one and hold up the level.
    private const int MostMarks = 5;

    private static readonly Color MistakeColor = Color.FromBytes(255, 49, 49);
    private static readonly Color NormalMistakeColor = Color.FromBytes(217, 217, 217);

    private readonly Label caption;
    private readonly Row marks;
    private float markSize = MarkSize;

    public MistakesModePanel()
    {
        Spacing = 8;
        caption = Add(Kit.Small("Board.Mistakes"));
        marks = Add(Kit.Row().Gap(MarkGap));
    }

    /// <summary>
    /// Shrinks the counter to make room beside it, and takes only the room that it is then seen to take. Its caption and
    /// marks are set larger to match, so that they still read: the caption at the smallest size of text.
    /// </summary>
    public void ShrinkTo(float scale)
    {
        Scale = new Vector2(scale);
        caption.Style = Theme.Small with { Size = Math.Max(Theme.Small.Size, MathF.Ceiling(Theme.SmallestText / scale)) };
        markSize = Math.Max(MarkSize, SmallestMark / scale);
        marks.Spacing = Math.Min(MarkGap, SmallestMarkGap / scale);
        foreach (var mark in marks.Children)
            SizeMark(mark);
        FitWidth();
    }

    /// <param name="count">The index of the last mark that is still unused; -1 when none is.</param>
    public void SetMistakes(int count, int totalMistakes)
    {
        totalMistakes = Math.Min(totalMistakes, MostMarks);
        while (marks.Children.Count < totalMistakes)
            SizeMark(marks.Add(Kit.Disc(NormalMistakeColor, MarkSize, Kit.Icon(Icon.Cross, CrossSize, Theme.Card)))).SiblingIndex = 0;

        marks.CompleteTweens();
        foreach (var (index, mark) in marks.Children.Cast<Box>().Reverse().Index())
        {
            mark.Active = index < totalMistakes;
            if (index <= count)
                mark.Color = NormalMistakeColor;
            else if (mark.Color != MistakeColor)
                marks.Animate().On(mark).Wobble(15, FlashTime, swings: 10).With().ColorTo(MistakeColor, FlashTime);
        }

        FitWidth();
    }

    protected override void OnDisable() => marks.CompleteTweens();

    private Node SizeMark(Node mark)
    {
        mark.Square(markSize).Children[0].Square(CrossSize * markSize / MarkSize);
        return mark;
    }

    // Layout knows nothing of scale, so the room that a shrunk counter takes has to shrink with it.
    private void FitWidth()
    {
        if (Scale.X == 1)
            return;

        Width = 0;
        Width = PreferredSize.X * Scale.X;
    }
}
