namespace Velquor.Game.Board;

/// <summary>The header's row of crosses, one for each mistake that the level allows. They are used up from the left.</summary>
public sealed class MistakesModePanel : Column
{
    private const float MarkSize = 46;
    private const float FlashTime = 0.3f;

    // The header has room for so many. A budget beyond it shows as this many marks until fewer mistakes are left: a
    // configured budget of thousands would otherwise build a mark for each one and hold up the level.
    private const int MostMarks = 7;

    private static readonly Color MistakeColor = Color.FromBytes(255, 49, 49);
    private static readonly Color NormalMistakeColor = Color.FromBytes(217, 217, 217);

    private readonly Label caption;
    private readonly Row marks;

    public MistakesModePanel()
    {
        Spacing = 8;
        caption = Add(Kit.Small("Board.Mistakes"));
        marks = Add(Kit.Row().Gap(16));
    }

    /// <summary>Shrinks the counter to make room beside it. Its caption is set larger to match, so that it still reads at the smallest size.</summary>
    public void ShrinkTo(float scale)
    {
        Scale = new Vector2(scale);
        caption.Style = Theme.Small with { Size = Math.Max(Theme.Small.Size, MathF.Ceiling(Theme.SmallestText / scale)) };
    }

    /// <param name="count">The index of the last mark that is still unused; -1 when none is.</param>
    public void SetMistakes(int count, int totalMistakes)
    {
        totalMistakes = Math.Min(totalMistakes, MostMarks);
        while (marks.Children.Count < totalMistakes)
            marks.Add(Kit.Disc(NormalMistakeColor, MarkSize, Kit.Icon(Icon.Cross, 26, Theme.Card))).SiblingIndex = 0;

        marks.CompleteTweens();
        foreach (var (index, mark) in marks.Children.Cast<Box>().Reverse().Index())
        {
            mark.Active = index < totalMistakes;
            if (index <= count)
                mark.Color = NormalMistakeColor;
            else if (mark.Color != MistakeColor)
                marks.Animate().On(mark).Wobble(15, FlashTime, swings: 10).With().ColorTo(MistakeColor, FlashTime);
        }
    }

    protected override void OnDisable() => marks.CompleteTweens();
}
