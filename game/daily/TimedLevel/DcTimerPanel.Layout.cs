namespace Velquor.Game.Daily;

partial class DcTimerPanel
{
    private Label timerText = null!;

    // The text has a fixed width, so that the pill stands still while the digits change.
    protected override Node Build() => Kit.Pill(Theme.Card,
        Kit.Picture("items/stopwatch", 48),
        timerText = Kit.Body().Bold().OneLine().Sized(124).Named("TimeLeft")).Gap(4).Padded(16, 14);
}
