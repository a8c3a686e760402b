/*
 * Layers a progress bar, its marks and a notice about rewards on one card of fixed height. The
 * marks stretch over the same node as the bar, so a share of the bar's width is the same place in
 * both.
 */
namespace Velquor.Game.Daily;

partial class DailyChallengeRewardPanel
{
    private const int MostDividers = 31;
    private const float BarHeight = 24;

    private Node bar = null!;
    private Slider progressBar = null!;
    private Node marks = null!;
    private Node notification = null!;

    protected override Node Build() => new Overlay(
        bar = new Node(progressBar = Kit.ProgressBar(Theme.Daily).Stretch(), marks = new Node().Stretch())
            .DockBottom(BarHeight, inset: 40, margin: 72),
        notification = Kit.Row(Kit.Picture("items/chest_grey", 104), Kit.Caption("dc_rewards_notice").Left().Grow())
            .Padded(Theme.Margin, 16))
        .Filled(Theme.Card, Theme.CardRadius).Lipped(Theme.Line, Theme.CardLip).Sized(height: 210);

    private static Box Divider() => new Box(Theme.Card.WithAlpha(0.55f)).Sized(3, BarHeight);

    /// <summary>
    /// Anchors a mark at its day's share of the bar: with a maximum of 30, day 15 sits at 0.5 and
    /// day 31 is held at 1. Set the maximum before placing marks.
    /// </summary>
    private T AtDay<T>(int day, T mark) where T : Node =>
        mark.With(_ => mark.AnchorMin = mark.AnchorMax = new Vector2(Math.Min(day / progressBar.MaxValue, 1), 0.5f));
}
