/*
 * Builds the nodes of one chest and keeps those that the rest of the class changes later. The
 * fields are assigned while Build nests the nodes, so SetReached and the other setters need it to
 * have run. The badge, check mark and sparks are children of the button, while the bubble hangs on
 * the plate beside it.
 */
namespace Velquor.Game.Daily;

partial class DcMilestone
{
    private Box plate = null!;
    private Label text = null!;
    private Button rewardButton = null!;
    private Image reward = null!;
    private Node notifier = null!;
    private Node received = null!;
    private Node bubble = null!;
    private RewardAmounts amounts = null!;
    private Particles sparks = null!;

    /// <summary>
    /// Plate and text change together, to keep the number legible on either colour.
    /// </summary>
    public void SetReached(bool isReached) =>
        (plate.Color, text.Color) = isReached ? (Theme.Daily, Color.White) : (Theme.Line, Color.Black);

    // The day's plate sits on the bar, and the chest stands above it.
    protected override Node Build() => plate = Kit.Disc(Theme.Line, 64,
        text = Kit.Small().Bold().OneLine(),
        rewardButton = new Button(
            reward = Kit.Picture(null, 108),
            notifier = Kit.Badge(),
            received = Kit.Disc(Theme.Action, 44, Kit.Icon(Icon.Check, 28, Theme.Card)).At(Anchor.BottomRight, 4, 4),
            sparks = Kit.Sparks()).Square(112).At(Anchor.Bottom, 0, 60),
        bubble = Kit.Pill(Theme.Ink, amounts = new RewardAmounts(Theme.Small, Theme.Card, 48))
            .Padded(18, 12).At(Anchor.Bottom, 0, 176).Hidden()).Bordered(Theme.Card, 4);
}
