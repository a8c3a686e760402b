/*
 * Keeps the balance of checks and spends one when a press has something to reveal. UseHint
 * refreshes the balance from the profile, then offers an advert if it is empty, raises
 * ShowMistakesLevelEvent if there is something to show, or else reports zero mistakes without a
 * charge. Gains and spending both go through ChangeBalance, which notes the change in Unsent for
 * the backend, updates the profile and publishes the new number through hintCount.
 */
namespace Velquor.Game.Modes;

/// <inheritdoc cref="IMistakesCheckSystem"/>
public sealed class MistakesCheckSystem(
    LevelMessenger level,
    WordStorage words,
    IPlayerProfile profile,
    ReadOnlyReactiveProperty<IPlayerProfile?> loadedProfile,
    Lazy<IGoalsRecorder> goals,
    LevelAdverts adverts,
    FeatureConfigProvider features,
    BoostersConfigProvider boosters,
    IPreferences preferences) : IMistakesCheckSystem, IInitialSequenceStep, IDisposable
{
    private readonly PartLifetime lifetime = new(level);
    private readonly ReactiveProperty<int> hintCount = new(0);
    private readonly ReactiveProperty<CheckSystemStatus> status = new(CheckSystemStatus.Ready);
    private bool isValidationMode;
    private int checksPerAdvert;

    public ReadOnlyReactiveProperty<int> HintCount => hintCount;

    public ReadOnlyReactiveProperty<CheckSystemStatus> SystemStatus => status;

    public UnsentChange Unsent { get; } = new(preferences, "mistakes_check_balance");

    public int HintsLevelBalance => Unsent.Value;

    // A wrong letter that has not been shown yet, anywhere: where only the quote wins the level, the quote holds the
    // mistakes that matter. Or a clue word that is right but not confirmed yet.
    private bool HasSomethingToShow =>
        words.Words.Any(word => word.Keys.Any(key => key is { IsFilledUp: true, IsDecoded: false, IsBlockedKey: false }))
        || words.UIEncryptedWords.Any(word => words.IsWordFilledUpAndDecoded(word) && word.Keys.Any(key => !key.IsBlockedKey));

    public Task Initialize(CancellationToken cancellationToken)
    {
        // Ends the earlier subscriptions, or a second run would add each shop gift twice.
        lifetime.End();
        isValidationMode = features.GetConfigInstance().ValidationModeEnable;
        checksPerAdvert = boosters.GetConfigInstance().MistakesCheckFromRewarded;
        lifetime.Add(loadedProfile.OnNotNull().Subscribe(_ => ShowBalance()));
        lifetime.On<AddHintsFromShopLevelEvent>(gift => TryAddHints(gift.AdditionMistakesCheckCount));
        lifetime.On<LevelSystemsInitializationStartEvent>(ShowBalance);
        return Task.CompletedTask;
    }

    public void TryAddHints(int count)
    {
        // In validation mode letters are judged as they are typed, so gifts and advert refills are
        // ignored here.
        if (!isValidationMode)
            ChangeBalance(count);
    }

    public void SubtractBalance(int reported)
    {
        // Takes off only what was reported, so a change made in the meantime stays: with 5 unsent
        // and 3 reported, 2 remain.
        Unsent.Add(-reported);
        preferences.Save();
    }

    public void ResetBalance() => Unsent.Rebuild(0);

    public async Task UseHint()
    {
        // A press during the advert would otherwise start a second one, since the balance is still
        // empty.
        if (status.Value is CheckSystemStatus.Loading or CheckSystemStatus.Disconnected)
            return;

        ShowBalance();
        // A refill does not go on to check: the player has to press again to spend what the advert
        // gave.
        if (hintCount.Value <= 0)
            await RefillAsync();
        else if (HasSomethingToShow)
            Check();
        else
            level.RaiseEvent(new ShowMistakesCheckResultPopupEvent(MistakesCount: 0));
    }

    public void Dispose() => lifetime.End();

    private void Check()
    {
        goals.Value.RegisterGoal(GoalType.UseCheck);
        goals.Value.RegisterGoal(GoalType.UseAnyHelp);
        level.RaiseEvent<ShowMistakesLevelEvent>();
        ChangeBalance(-1);
    }

    private async Task RefillAsync()
    {
        status.Value = CheckSystemStatus.Loading;
        try
        {
            if (await adverts.ShowReward(ConnectionErrorPlacement.GetCheck))
                TryAddHints(checksPerAdvert);
        }
        finally
        {
            // Runs when the advert fails or throws as well; a status left at Loading would make
            // UseHint ignore every later press.
            status.Value = CheckSystemStatus.Ready;
        }
    }

    private void ChangeBalance(int change)
    {
        Unsent.Add(change);
        // The sum is made in long, because int.MaxValue + 1 would wrap to a negative number in
        // int. The clamp then holds it at int.MaxValue.
        var balance = (int)Math.Clamp((long)profile.MistakesCheckCount + change, int.MinValue, int.MaxValue);
        profile.PlayerProfileSetter.ChangeQuantityMistakesCheck(balance);
        ShowBalance();
    }

    private void ShowBalance() => hintCount.Value = profile.MistakesCheckCount;
}
