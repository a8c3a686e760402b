/*
 * Lays out the streak card and draws what depends on the streak's data: dividers and milestone
 * marks on the bar, and the gift with its badge. Build runs once and creates the fields; Init then
 * sets the bar's MaxValue before it calls BuildMarks, because each position is a share of that
 * maximum. BuildMarks also refills the marks dictionary, in which ShowWithAnimAsync looks up the
 * mark to animate.
 */
namespace Velquor.Game.Screens;

partial class WinStreakPanel
{
    private const float MarkSize = 52;
    private const int MostDividers = 30;

    private KitButton card = null!;
    private Label title = null!;
    private Label timer = null!;
    private Image clock = null!;
    private Label position = null!;
    private Slider bar = null!;
    private Node scale = null!;
    private Image gift = null!;
    private Row giftBadge = null!;
    private Label giftCount = null!;

    /// <summary>For a popup that already bears the streak's name: no title, and nothing to tap.</summary>
    public WinStreakPanel AsIllustration() => this.With(_ => title.Active = BlocksHits = false);

    protected override Node Build() => card = new KitButton(Theme.Card, Theme.CardRadius, Theme.CardLip,
            Kit.Column(
                    Kit.Row(
                        title = Kit.Body("WinStreak.Title").Bold().OneLine(),
                        Kit.Row(clock = Kit.Icon(Icon.Clock, 34, Theme.Muted).Hidden(), timer = Kit.Small().Left().OneLine())
                            .Gap(8).Aligned(Anchor.Left).Grow(),
                        position = Kit.Caption().OneLine()).Gap(20),
                    bar = Kit.ProgressBar(Theme.Gold).Holding(scale = new Node().Stretch()))
                .Gap(28).Grow(),
            gift = Kit.Picture(null, 104).Holding(
                giftBadge = Kit.Pill(Theme.Action, giftCount = Kit.Text(Theme.Small, Theme.Card))
                    .Padded(14, 2).At(Anchor.BottomRight, 16, -12)))
        .With(button => button.Face.Gap(Theme.Margin).Padded(new Edges(Theme.Margin, 28, Theme.Margin, 40))).Named("WinStreak").Does(ShowInfo);

    private void BuildMarks(int wins)
    {
        scale.DestroyChildren();
        marks.Clear();
        // One divider for each win inside the bar, none at its ends: a maximum of 10 gives steps 1
        // to 9. Above 30 the range is empty. Init keeps the maximum at 1 or more, so the count
        // cannot fall below zero.
        foreach (var step in Enumerable.Range(1, bar.MaxValue <= MostDividers ? (int)bar.MaxValue - 1 : 0))
        {
            PlaceAt(step, new Box(Theme.Card).Sized(5, 22));
        }

        // With showsMarks off, the dictionary stays empty and the win animation finds no mark to
        // play. Marks are added after the dividers.
        foreach (var value in milestones.Where(value => value > 0 && showsMarks))
        {
            var mark = marks[value] = PlaceAt(value, new WinStreakMilestone(MarkSize));
            mark.SetText(value.ToString(CultureInfo.InvariantCulture));
            mark.SetReached(value <= wins);
        }
    }

    private T PlaceAt<T>(int wins, T node) where T : Node
    {
        // Anchoring by share keeps a node in place at whatever width the bar gets: 3 wins of 12
        // sit at 0.25.
        node.AnchorMin = node.AnchorMax = new Vector2(wins / bar.MaxValue, 0.5f);
        return scale.Add(node);
    }

    private void ShowGift(int letters)
    {
        // Without letters the gift stays closed and its badge is hidden, so the text "+0" is not
        // seen.
        gift.Picture = Picture.Named(letters > 0 ? "items/gift_open" : "items/gift");
        (giftBadge.Active, giftCount.Text) = (letters > 0, FormattableString.Invariant($"+{letters}"));
    }
}
