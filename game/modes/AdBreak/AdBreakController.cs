/*
 * Turns solved letters or filled words into chances for an ad break, as the configuration allows.
 * InitStatePart subscribes the triggers and starts the countdown; each trigger goes through
 * TriggerIf to ShowAdBreakIfPossible, which asks CanShow and then runs the announcement, the ad
 * and a new countdown. The field readyAt holds the time from which a break is allowed, and
 * infinity there means none until StartTimer runs again.
 */
namespace Velquor.Game.Modes;

/// <summary>Shows an announced interstitial at a natural pause in a level, each time that a countdown has run out.</summary>
public sealed class AdBreakController(
    LevelMessenger level,
    WordStorage words,
    WordChecker checker,
    KeyStorage keys,
    IAdsServiceFacade ads,
    LevelAdverts adverts,
    AnalyticsData analyticsData,
    AdBreakConfigProvider configProvider,
    IClock clock) : IStatePart
{
    public const double DelayBeforeAds = 1.5;
    public const int MillisecondsDelay = 500;

    private readonly PartLifetime lifetime = new(level);
    private AdBreakConfig config = new();
    private double readyAt = double.PositiveInfinity;
    private bool isUnderWay;

    public bool IsAdBreakAvailable => analyticsData.LevelAmount >= config.MinLevel && config.Enable && ads.IsInterstitialAvailable;

    public void InitStatePart()
    {
        config = configProvider.GetConfigInstance();
        // Availability is decided once, at the start: if it fails here, neither triggers nor
        // countdown exist for this level.
        if (!IsAdBreakAvailable)
            return;

        if (config.TriggerLetter)
        {
            keys.OnAllCertainKeysBlockedInStage += OnLetterSolved;
            // This is a plain event of the key storage, so it has to be removed by hand, or the
            // next start would add the handler twice.
            lifetime.AtEnd(() => keys.OnAllCertainKeysBlockedInStage -= OnLetterSolved);
        }

        if (config.TriggerWord)
            lifetime.On<WordKeysChangedLevelEvent>(change => TriggerIf(words.IsWordFilledUp(change.Word)));

        if (config.TriggerSingleLetter)
            lifetime.On<UIKeySymbolEnterEvent>(entry => TriggerIf(entry.Key.IsBlockedKey));

        StartTimer();
    }

    public void DisposeStatePart()
    {
        readyAt = double.PositiveInfinity;
        lifetime.End();
    }

    public void StartTimer() => readyAt = clock.Time + config.TimeOutSec;

    public async Task<bool> CanShow()
    {
        // Waits half a second first, so the conditions are read from the board as it stands after
        // the triggering letter.
        await clock.Delay(MillisecondsDelay / 1000.0, lifetime.Token);
        return !checker.CheckDecodedAllWords(words.Words)
            && clock.Time >= readyAt
            && ads.InterReady
            && ads.IsInterstitialTimerBurnedOut()
            && !IsLettersThresholdReached();
    }

    /// <summary>So little of the quote is left that the player is not interrupted again in this level.</summary>
    public bool IsLettersThresholdReached()
    {
        // Compares percentages without dividing: with 20 percent and 50 letters, 10 left gives
        // 1000 <= 1000 and is reached, while 11 left gives 1100 and is not.
        var isReached = words.GetNotFilledUpPhraseLettersInWordsCount() * 100 <= config.MinLetterCountPct * words.GetPhraseLettersCount();
        if (isReached)
            readyAt = double.PositiveInfinity;

        return isReached;
    }

    public async Task ShowAdBreakIfPossible()
    {
        if (isUnderWay)
            return;

        // Set before the first wait, so triggers that arrive during a check or a break are
        // dropped, not queued.
        isUnderWay = true;
        try
        {
            if (await CanShow())
                await ShowBreakAsync();
        }
        finally
        {
            isUnderWay = false;
        }
    }

    private async Task ShowBreakAsync()
    {
        var cancellation = lifetime.Token;
        level.RaiseEvent(new AdBreakPopupEvent(State: true));
        await clock.Delay(DelayBeforeAds, cancellation);
        await adverts.ShowInterstitial(nameof(PlacementStartLevel.adbreak));
        // The ad call takes no token, so a level that ended meanwhile is caught here; otherwise
        // StartTimer would undo the infinity set by DisposeStatePart.
        cancellation.ThrowIfCancellationRequested();
        level.RaiseEvent(new AdBreakPopupEvent(State: false));
        StartTimer();
    }

    /// <summary>
    /// Letters put back from a save are not pauses in play.
    /// </summary>
    private void OnLetterSolved(string symbol, int keyNumber, int stageIndex, bool fromSave) => TriggerIf(!fromSave);

    private void TriggerIf(bool isPause)
    {
        if (isPause)
            ShowAdBreakIfPossible().Forget();
    }
}
