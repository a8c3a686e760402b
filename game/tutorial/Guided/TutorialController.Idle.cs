namespace Velquor.Game.Tutorial;

// After the last card the player is on their own, with two helps for one who is stuck.
partial class TutorialController
{
    private const float SecondsBeforePulse = 20;
    private const int SkipStep = 6;

    private double lastLetterTime;

    private void LetPlay()
    {
        TutorialProvider.Close();
        HintKey.Activate();
        service.SetIsTutorialShown();
        RestartIdleTime();
        lifetime.On<ChangeSymbolEvent>(RestartIdleTime);
        lifetime.On<LevelWinEvent>(Dispose);
        lifetime.AtEnd(HintKey.Interactor.KillTweens);
        lifetime.AtEnd(TutorialProvider.HideSkipButton);
        if (service.SkipConfig.TutorialSkipEnable)
            OfferSkip(service.SkipConfig, lifetime.Token).Forget();
    }

    private void RestartIdleTime()
    {
        lastLetterTime = clock.Time;
        var key = HintKey.GetButtonTransform;
        key.Scale = Vector2.One;
        HintKey.Interactor.AnimateAnew().Wait(SecondsBeforePulse)
            .Call(() => HintKey.Interactor.Animate().On(key).ScaleTo(0.85f, 0.35).Loop(yoyo: true));
    }

    private async Task OfferSkip(TutorialSkipConfig config, CancellationToken cancellation)
    {
        await clock.Delay(Math.Max(config.SkipTimerStart, 0), cancellation);
        while (clock.Time - lastLetterTime < config.SkipTimerInaction)
            await clock.Delay(1, cancellation);

        TutorialProvider.ShowSkipButton(Skip);
    }

    private void Skip()
    {
        analytics.SendTutorialSkipEvent(SkipStep, Lap());
        level.RaiseEvent(new DecodedAllWordEvent());
    }
}
