namespace Velquor.Platform;

/// <summary>Stands where a full-screen advert would: it counts down, and can be closed at any time.</summary>
/// <param name="closed">Hears, once, whether the countdown had run out.</param>
public sealed partial class AdvertCard(bool isRewarded, Action<bool> closed, InputRouter input) : View
{
    public const int Seconds = 3;

    private bool wasWatched;

    protected override void Awake()
    {
        input.CatchBack(this, () =>
        {
            Close();
            return true;
        });
        CountDown().Forget();
    }

    private async Task CountDown()
    {
        await this.Animate().Value(0, Seconds, Seconds, ShowElapsed, Ease.Linear).Unscaled();
        wasWatched = true;
        finishButton.Label.Localize(isRewarded ? "Advert.Collect" : "Advert.Continue");
        (finishButton.Interactable, finishButton.Tone, finishButton.Label.Color) = (true, Theme.Action, Theme.Card);
    }

    private void ShowElapsed(float elapsed)
    {
        progress.Value = elapsed / Seconds;
        finishButton.Label.Localize(isRewarded ? "Advert.RewardIn" : "Advert.EndsIn", Math.Max(1, Seconds - (int)elapsed));
    }

    private void Close()
    {
        if (IsDestroyed)
            return;

        var outcome = wasWatched;
        Destroy();
        closed(outcome);
    }
}
