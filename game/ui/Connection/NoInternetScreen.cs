namespace Velquor.Game.Ui;

/// <summary>Stops the game while a level cannot be downloaded. Whoever shows it does the checking.</summary>
public sealed partial class NoInternetScreen : UIScreen
{
    private const float FakeButtonFadeSpeed = 5;
    private const float SpinnerRotationSpeed = 120;

    public event Action? OnRetryClick;

    /// <summary>While a check runs, a busy button takes the place of the retry button, which fades out beneath it.</summary>
    public void SetWaitingStatus(bool active)
    {
        var alpha = active ? 1 : 0;
        var time = Math.Abs(alpha - retryButtonFake.Alpha) / FakeButtonFadeSpeed;
        (retryButtonFake.Active, frame.IsWaiting) = (retryButtonFake.Active || active, active);
        retryButtonFake.AnimateAnew().FadeTo(alpha, time, Ease.Linear).OnComplete(() => retryButtonFake.Active = active);
        retryButton.AnimateAnew().FadeTo(1 - alpha, time, Ease.Linear);
    }

    // A level may be wanted while the loading screen or a fade is up, and this must still be seen and answered.
    protected override void OnBuilt() => SortingOrder = Layers.Alerts;

    private void Retry() => OnRetryClick?.Invoke();
}
