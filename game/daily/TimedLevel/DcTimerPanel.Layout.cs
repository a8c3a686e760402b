namespace Velquor.Game.Daily;

partial class DcTimerPanel
{
    private Label timerText = null!;

    // The text has a fixed width, so that the pill stands still while the digits change.
    protected override Node Build() => Kit.Pill(Theme.Card,
        Kit.Picture("items/stopwatch", 56),
        timerText = Kit.Text(DailyKit.DayNumber, Theme.Ink).OneLine().Sized(136).Named("TimeLeft")).Padded(20, 10);
}
