namespace Velquor.Game.Daily;

/// <summary>A speech bubble whose tail points at the place where the node stands.</summary>
public sealed class DailyChallengeTutorialBubble : Node
{
    private const float CardWidth = 640;
    private const float SideShift = 220;

    private readonly Box tail;
    private readonly Column card;
    private readonly Label text;

    public DailyChallengeTutorialBubble()
    {
        tail = Add(new Box(Theme.Card, 8) { Rotation = 45 }.Square(48));
        card = Add(Kit.Card(text = Kit.Body(), Kit.Small("dc_tap_to_continue")).Gap(12).Lipped(Color.Clear, 0).Sized(CardWidth));
    }

    /// <summary>Above a day. At either end of the week the bubble leans inwards, to stay on the screen.</summary>
    /// <param name="xOffset">The day's column, from 0 for Monday.</param>
    public void ShowBubble(Vector2 position, int xOffset) =>
        Show("DailyChallenge.Tutorial.Day", position, new Vector2(xOffset switch { < 2 => SideShift, > 4 => -SideShift, _ => 0 }, 100));

    /// <summary>
    /// Above the month's medal, pointing down at it: the bubble hides the popup's title, which the step does not need, and
    /// neither the medal that it explains nor the month.
    /// </summary>
    /// <param name="position">The middle of the medal.</param>
    public void ShowRewardBubble(Vector2 position, float halfHeight) =>
        Show("DailyChallenge.Tutorial.Reward", position, new Vector2(0, halfHeight + 30));

    private void Show(string key, Vector2 position, Vector2 cardEdge)
    {
        WorldPosition = position;
        text.Localize(key);
        tail.AnchoredPosition = cardEdge with { X = 0 };
        (card.Pivot, card.AnchoredPosition) = (cardEdge.Y > 0 ? Anchor.Bottom : Anchor.Top, cardEdge);
    }
}
