/*
 * Wires a play button to the daily popup: Initialize attaches the click handler, so until it runs
 * a press does nothing, and the handler opens the popup, hides the button and then raises the
 * completion event.
 */
namespace Velquor.Game.Daily;

/// <summary>A play button with a pointing hand, which opens the older calendar once.</summary>
public sealed class DailyChallengeInfoTutorial(IDailyChallengeService service) : View
{
    private Button playButton = null!;

    public event Action? OnCompleteTutorial;

    public void Initialize() => playButton.Does(StartButtonClickHandler);

    public void StartButtonClickHandler()
    {
        // Detached before anything else, so that a further click cannot open the popup twice.
        playButton.Clicked -= StartButtonClickHandler;
        service.ShowDailyPopUp(DcConstants.ForcedButtonPlacement);
        playButton.Alpha = 0;
        OnCompleteTutorial?.Invoke();
    }

    protected override Node Build() =>
        playButton = Kit.PrimaryButton("Button.Play", Theme.Daily).Holding(DailyKit.Hand().At(Anchor.Right, -60, -70));
}
