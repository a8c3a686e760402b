namespace Velquor.Game.Daily;

/// <summary>A speech bubble whose tail points at the place where the node stands.</summary>
public sealed class DailyChallengeTutorialBubble : Node
{
    private const float CardWidth = 720;
    private const float SideShift = 220;
    private const float DayReach = 100;

    private static readonly Edges Padding = new(Theme.Margin, Theme.WideGap);

    private readonly Box tail;
    private readonly Column card;
    private readonly Label text;

    public DailyChallengeTutorialBubble()
    {
        tail = Add(new Box(Theme.Card, 8) { Rotation = 45 }.Square(48));

        // The way on is said as clearly as the bubble's own words, not in the small print under them.
        // It keeps to one line, as a word left alone under the others reads as a broken line.
        var goOn = Kit.Note("dc_tap_to_continue").OneLine().With(label => label.Style = label.Style with { Weight = FontWeight.SemiBold });
        card = Add(Kit.Card(text = Kit.Body().Grow(), goOn).Gap(12).Padded(Padding).Lipped(Color.Clear, 0));
    }

    /// <summary>Above a day. At either end of the week the bubble leans inwards, to stay on the screen.</summary>
    /// <param name="xOffset">The day's column, from 0 for Monday.</param>
    public void ShowBubble(Vector2 position, int xOffset)
    {
        card.SizeDelta = new Vector2(CardWidth, 0);
        var shift = xOffset switch { < 2 => SideShift, > 4 => -SideShift, _ => 0 };

        // Leaning or not, the card keeps the screen's margins.
        if (Parent?.WorldRect is { } screen)
        {
            var (least, most) = (screen.Left + Theme.Margin + CardWidth / 2, screen.Right - Theme.Margin - CardWidth / 2);
            shift = Math.Clamp(position.X + shift, least, Math.Max(least, most)) - position.X;
        }

        Show("DailyChallenge.Tutorial.Day", position, new Vector2(0, DayReach), Anchor.Bottom, new Vector2(shift, DayReach));
    }

    /// <summary>Pointing up at the place, under it, as wide as the popup less its margins, so that its words keep their size.</summary>
    /// <param name="position">Where the tail's tip goes, in world space.</param>
    public void ShowRewardBubble(Vector2 position)
    {
        var width = (Parent?.WorldRect.Width ?? CardWidth + 2 * Theme.Margin) - 2 * Theme.Margin;
        card.SizeDelta = new Vector2(width, 0);
        Show("DailyChallenge.Tutorial.Reward", position, Vector2.Zero, Anchor.Top, Vector2.Zero);
    }

    private void Show(string key, Vector2 position, Vector2 tailAt, Vector2 cardPivot, Vector2 cardAt)
    {
        WorldPosition = position;
        text.Localize(key);
        tail.AnchoredPosition = tailAt;
        (card.Pivot, card.AnchoredPosition) = (cardPivot, cardAt);
    }
}
