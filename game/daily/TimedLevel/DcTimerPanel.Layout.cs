namespace Velquor.Game.Daily;

partial class DcTimerPanel
{
    private Label timerText = null!;

    // The text has a fixed width, so that the pill stands still while the digits change.
    protected override Node Build() => Kit.Pill(Theme.Daily,
        timerText = Kit.Text(Theme.Body, DailyKit.OnDaily).Bold().OneLine().Sized(124).Named("TimeLeft")).Padded(18, 12);
}
