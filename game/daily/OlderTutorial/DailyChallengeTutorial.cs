/*
 * Runs a two-step walkthrough over the calendar as one asynchronous sequence. StartTutorial fades
 * in the shade, lays a copy of the selected day and then of the medal over the real ones, and
 * holds each until the stretched button completes the shared tap source. The delays and the waits
 * for a tap carry the view's Lifetime, so cancelling it ends the sequence there.
 */
namespace Velquor.Game.Daily;

/// <summary>Shows a new player the day to play and the month's medal, each until a tap, and then points at the play button.</summary>
public sealed partial class DailyChallengeTutorial(DailyChallengeTutorial.Targets targets, IClock clock) : View
{
    private const double DelayForStart = 0.5;
    private const double ScreenFadeTime = 0.3;
    private const double ElementFadeTime = 0.25;
    private const double PauseBetweenSteps = 0.2;

    private TaskCompletionSource tap = new();

    public event Action? OnStepCompleteEvent;

    public async Task StartTutorial(CalendarCellView selectedCell, int cellDayIndex)
    {
        Active = true;
        await clock.NextFrame(Lifetime);
        await clock.Delay(DelayForStart, Lifetime);
        await shade.Animate().FadeTo(1, ScreenFadeTime);

        (cellCopy.WorldPosition, cellText.Text) = (selectedCell.WorldRect.Center, selectedCell.CellText);
        bubble.ShowBubble(cellCopy.WorldPosition, cellDayIndex);
        await ShowUntilTap(cellCopy);
        await Fade(cellCopy, 0);
        await clock.Delay(PauseBetweenSteps, Lifetime);

        (medalCopy.WorldPosition, medal.Picture) = (targets.Medal.WorldRect.Center, targets.Medal.Picture);
        bubble.ShowRewardBubble(medalRoot.WorldPosition);
        await ShowUntilTap(medalCopy);
        await Fade(medalCopy, 0).With().On(shade).FadeTo(0, ScreenFadeTime);

        // The stretched button would go on taking clicks above the play button, so it goes before
        // the hand invites a press.
        stepsButton.Active = false;
        targets.PlayButton.Add(hand).Active = true;
        _ = hand.Animate().FadeTo(1, ElementFadeTime);
    }

    protected override void OnBuilt()
    {
        Active = false;
        stepsButton.Does(() => tap.TrySetResult());
    }

    private Tween Fade(Node copy, float alpha) =>
        copy.AnimateAnew().FadeTo(alpha, ElementFadeTime).With().On(bubble).FadeTo(alpha, ElementFadeTime);

    private async Task ShowUntilTap(Node copy)
    {
        // Not awaited, so a tap counts even while the copy is still fading in.
        _ = Fade(copy, 1);
        await tap.Task.WaitAsync(Lifetime);
        // A completed source stays completed, so the next step needs a new one. The button's
        // handler reads the field at each click and so finds it.
        tap = new TaskCompletionSource();
        OnStepCompleteEvent?.Invoke();
    }

    /// <summary>What the tutorial points at, besides the selected day.</summary>
    public sealed record Targets(Image Medal, Node PlayButton);
}
