namespace Velquor.Game.Tutorial;

// After the last card the player is on their own, with two helps for one who is stuck.
partial class TutorialController
{
    private const float SecondsBeforePulse = 20;
    private const int SkipStep = 6;

    private int idleSecondsLeft;

    /// <summary>From the last card on, every letter puts the hint key back at rest and starts its wait again.</summary>
    private void WatchLetters()
    {
        lifetime.On<ChangeSymbolEvent>(RestartIdleTime);
        lifetime.AtEnd(HintKey.Interactor.KillTweens);
    }

    /// <summary>
    /// The last card's button hands the level over: the hint key comes back and starts its wait to pulse, the spotlight
    /// fades, the gift is promised, the step is reported, and the skip's counts start, in that order.
    /// </summary>
    private async Task LastCard()
    {
        TaskCompletionSource next = new();
        TutorialProvider.ShowCard(GuideCard.Final, TutorialProvider.Frame, onNext: () => next.TrySetResult());
        await next.Task.WaitAsync(lifetime.Token);

        HintKey.Activate();
        RestartIdleTime();
        var fading = TutorialProvider.HideSpotlight();
        TutorialProvider.Close();
        service.SetIsTutorialShown();
        analytics.SendTutorialStepEvent(++stepsDone, Lap());
        lifetime.On<LevelWinEvent>(Dispose);
        lifetime.AtEnd(TutorialProvider.HideSkipButton);
        if (service.SkipConfig.TutorialSkipEnable)
            OfferSkip(service.SkipConfig, lifetime.Token).Forget();
        await fading.WaitAsync(lifetime.Token);
    }

    private void RestartIdleTime()
    {
        idleSecondsLeft = service.SkipConfig.SkipTimerInaction;
        var key = HintKey.GetButtonTransform;
        key.Scale = Vector2.One;
        HintKey.Interactor.AnimateAnew().Wait(SecondsBeforePulse)
            .Call(() => HintKey.Interactor.Animate().On(key).ScaleTo(0.85f, 0.35).Loop(yoyo: true));
    }

    /// <summary>Two counts go down a second at a time, from the last card's end and from the last letter; both must run out.</summary>
    private async Task OfferSkip(TutorialSkipConfig config, CancellationToken cancellation)
    {
        var startSecondsLeft = config.SkipTimerStart;
        while (idleSecondsLeft > 0 || startSecondsLeft > 0)
        {
            await clock.Delay(1, cancellation);
            (startSecondsLeft, idleSecondsLeft) = (startSecondsLeft - 1, idleSecondsLeft - 1);
        }

        TutorialProvider.ShowSkipButton(Skip);
    }

    private void Skip()
    {
        analytics.SendTutorialSkipEvent(SkipStep, Lap());
        level.RaiseEvent(new DecodedAllWordEvent());
    }
}
