namespace Velquor.Game.Daily;

/// <summary>Announces the monthly challenge, once ever. Its banner and its button both lead to the calendar.</summary>
public sealed partial class DcStartEventPopUp(DailyDates dates) : UiScreenPayloaded<DailyChallengePayload>
{
    public event Action? OnPlayClicked;

    public override Task ShowAsync(DailyChallengePayload payload, bool animate = true)
    {
        base.ShowAsync(payload, animate).Forget();
        Initialize();
        return Task.CompletedTask;
    }

    public void Initialize() => banner.Show(dates.Today, completedDays: 0);

    public void OnPlayButtonClicked()
    {
        Hide();
        OnPlayClicked?.Invoke();
    }

    protected override void OnBuilt()
    {
        banner.Does(OnPlayButtonClicked);
        playButton.Does(OnPlayButtonClicked);

        // Shown once ever, it has no close of its own: its way out is the calendar, which has one.
        playButton.AnswersBackKey();
    }
}
