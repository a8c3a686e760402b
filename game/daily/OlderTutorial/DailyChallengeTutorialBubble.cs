namespace Velquor.Game.Daily;

/// <summary>A speech bubble whose tail points at the place where the node stands.</summary>
public sealed class DailyChallengeTutorialBubble : Node
{
    private const float CardWidth = 640;
    private const float SideShift = 220;

    // Beside the medal the card stands this far from its plate, and the tail's tip, half the diagonal of its square out
    // from the card, reaches over the plate's rim to the medal.
    private const float BesideGap = 12;
    private const float Clearance = 12;
    private const float DayReach = 100;

    private static readonly Edges AbovePadding = new(Theme.Margin, Theme.WideGap);
    private static readonly Edges BesidePadding = new(28, 16);

    private readonly Box tail;
    private readonly Column card;
    private readonly Label text;

    public DailyChallengeTutorialBubble()
    {
        tail = Add(new Box(Theme.Card, 8) { Rotation = 45 }.Square(48));
        card = Add(Kit.Card(text = Kit.Body().Grow(), Kit.Small("dc_tap_to_continue")).Gap(12).Lipped(Color.Clear, 0));
    }

    /// <summary>Above a day. At either end of the week the bubble leans inwards, to stay on the screen.</summary>
    /// <param name="xOffset">The day's column, from 0 for Monday.</param>
    public void ShowBubble(Vector2 position, int xOffset)
    {
        (card.Padding, card.SizeDelta) = (AbovePadding, new Vector2(CardWidth, 0));
        var shift = xOffset switch { < 2 => SideShift, > 4 => -SideShift, _ => 0 };
        Show("DailyChallenge.Tutorial.Day", position, new Vector2(0, DayReach), Anchor.Bottom, new Vector2(shift, DayReach));
    }

    /// <summary>
    /// To the right of the month's medal, pointing at it, in the band between the popup's title above and the month below,
    /// out to the screen's margin: it hides none of the three. The text shrinks to the band where a language needs it.
    /// </summary>
    /// <param name="medal">The medal's plate, in world space.</param>
    /// <param name="above">The bottom of what stands above the medal.</param>
    /// <param name="below">The top of what stands below it.</param>
    public void ShowRewardBubble(Rect medal, float above, float below)
    {
        var right = (Parent?.WorldRect.Right ?? medal.Right + CardWidth) - Theme.Margin;
        var (top, bottom) = (above - Clearance, below + Clearance);
        (card.Padding, card.SizeDelta) = (BesidePadding, new Vector2(right - medal.Right - BesideGap, top - bottom));
        var edge = medal.Width / 2 + BesideGap;
        Show("DailyChallenge.Tutorial.Reward", medal.Center, new Vector2(edge, 0), Anchor.Left,
            new Vector2(edge, (top + bottom) / 2 - medal.Center.Y));
    }

    private void Show(string key, Vector2 position, Vector2 tailAt, Vector2 cardPivot, Vector2 cardAt)
    {
        WorldPosition = position;
        text.Localize(key);
        tail.AnchoredPosition = tailAt;
        (card.Pivot, card.AnchoredPosition) = (cardPivot, cardAt);
    }
}
