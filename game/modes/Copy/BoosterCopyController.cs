/*
 * Runs the copy booster of a level: its stock, its free and paid uses, the refill by advert and
 * its tutorial. InitStatePart loads the configurations and, only if the booster is enabled,
 * subscribes to the level. UseBoosterCopy then either pays and copies the letters or, with an
 * empty stock, starts the advert. Level events and finished uses lead to
 * CheckIfBoosterCopyCanBeUsed, which tells the listeners whether the key is of use. The stock
 * lives in the profile data and is saved after each change made here.
 */
namespace Velquor.Game.Modes;

/// <summary>Writes every letter found so far into the open cells of its number, in the quote and the shown stage.</summary>
public sealed partial class BoosterCopyController(
    LevelMessenger level,
    IPlayerProfile profile,
    KeyStorage keys,
    CurrentStage stage,
    LevelAdverts adverts,
    LevelSfxManager sounds,
    IGoalsRecorder goals,
    InLevelAnalytics analytics,
    AnalyticsData analyticsData,
    DailyChallengeV2Service dailyChallenge,
    FeatureConfigProvider featureProvider,
    BoosterCopyConfigProvider configProvider,
    OpenLettersSettingsConfigProvider openLettersProvider,
    IClock clock) : IStatePart, IDisposable
{
    public const int MillisecondsDelay = 300;

    private const string ItemName = AnalyticsConstants.BoosterCopy;

    private readonly PartLifetime lifetime = new(level);
    private FeatureFlagConfig features = new();
    private BoosterCopyConfig config = new();
    private OpenLettersSettingsConfig openLetters = new();
    private bool isRefilling;

    /// <summary>The new count, and whether a free use was the cause.</summary>
    public event Action<int, bool>? OnCopyBoosterCountChanged;

    /// <summary>Whether the copy key is of use.</summary>
    public event Action<bool>? OnCopyBoosterStateChanged;

    /// <summary>True while the advert for a refill is on screen.</summary>
    public event Action<bool>? OnRewardShow;

    /// <summary>
    /// Set while letters are being written. Each written cell raises events that lead back to
    /// CheckIfBoosterCopyCanBeUsed, which stays silent until the flag is cleared.
    /// </summary>
    public bool IsBoosterUsing { get; private set; }

    public bool IsBoosterCopyEnabled => config.Enable
        && features is { ValidationModeEnable: true, CoreAutoInputEnable: false }
        && analyticsData.LevelOrder >= config.MinLevel;

    public int BoosterCopyCount
    {
        get => Data.BoosterCopyCount;
        set => Data.BoosterCopyCount = value;
    }

    public bool IsTutorialShown
    {
        get => Data.TutorialShown == 1;
        set
        {
            Data.TutorialShown = value ? 1 : 0;
            profile.SavePlayerData();
        }
    }

    private BoosterCopyData Data => profile.BoosterCopyData ??= new BoosterCopyData();

    public void InitStatePart()
    {
        profile.BoosterCopyData ??= new BoosterCopyData();
        (features, config) = (featureProvider.GetConfigInstance(), configProvider.GetConfigInstance());
        openLetters = openLettersProvider.GetConfigInstance();
        if (!IsBoosterCopyEnabled)
            return;

        Subscribe();
        // A negative count marks a stock that was never granted. Zero is a spent one and gets no
        // second grant.
        if (BoosterCopyCount < 0)
        {
            BoosterCopyCount = config.AmountFromInstall;
            profile.SavePlayerData();
        }

        if (analyticsData.LevelOrder >= config.StartTutorialLevel && !IsTutorialShown)
            IntroduceAsync().Forget();
    }

    public void DisposeStatePart() => Dispose();

    public void Dispose() => lifetime.End();

    /// <summary>
    /// The level equal to MaxLevelInfinity still counts as infinite.
    /// </summary>
    public bool IsInfinityBoosterActive() => features is { NewTutorialEnable: true, ValidationModeEnable: true }
        && openLetters is { OpenLetters: true, ForceOpenLetters: true }
        && analyticsData.LevelOrder <= config.MaxLevelInfinity;

    /// <summary>Without boosters the key stays usable, since it then offers the advert.</summary>
    public void CheckIfBoosterCopyCanBeUsed()
    {
        if (IsBoosterCopyEnabled && !IsBoosterUsing)
            OnCopyBoosterStateChanged?.Invoke(BoosterCopyCount <= 0 || HasKeysForBoosterCopy());
    }

    public void UseBoosterCopy(bool freeUse)
    {
        // Nothing is copied on this path: an earned advert only adds stock, and the player has to
        // use the booster again.
        if (BoosterCopyCount <= 0 && !freeUse)
        {
            ShowRewardVideo().Forget();
            return;
        }

        IsBoosterUsing = true;
        if (!freeUse)
            Pay();

        profile.SavePlayerData();
        sounds.PlayHintSound();
        CopyFoundLetters();
        level.RaiseEvent<UpdateSelectedKeyHighlight>();
        OnCopyBoosterCountChanged?.Invoke(BoosterCopyCount, freeUse);
        IsBoosterUsing = false;
        // Has to follow the clearing of IsBoosterUsing, or the check would return without telling
        // the listeners.
        CheckIfBoosterCopyCanBeUsed();
    }

    public async Task ShowRewardVideo()
    {
        // Ignores further requests while an advert is awaited, so one refill cannot be started
        // twice.
        if (isRefilling)
            return;

        SetRefilling(true);
        var isEarned = await adverts.ShowReward(ConnectionErrorPlacement.GetCopy);
        // Cleared before the reward is added, and also when none was earned, so that another
        // advert can be asked for.
        SetRefilling(false);
        if (isEarned)
            AddBooster();
    }

    public void AddBooster()
    {
        // Counts a negative stock as empty: -1 with a reward of 3 gives 3, not 2.
        BoosterCopyCount = Math.Max(BoosterCopyCount, 0) + config.AmountForRewarded;
        analytics.SendItemCollectedEvent(ItemName, "rewarded", BoosterCopyCount, config.AmountForRewarded);
        profile.SavePlayerData();
        OnCopyBoosterCollected();
    }

    /// <summary>
    /// Only announces a count that has already changed. AddBooster calls it directly, and the daily
    /// challenge through its event.
    /// </summary>
    public void OnCopyBoosterCollected()
    {
        OnCopyBoosterCountChanged?.Invoke(BoosterCopyCount, false);
        CheckIfBoosterCopyCanBeUsed();
    }

    private void Subscribe()
    {
        lifetime.On<WordKeysChangedLevelEvent>(CheckIfBoosterCopyCanBeUsed);
        lifetime.On<LevelStageChangedEvent>(CheckIfBoosterCopyCanBeUsed);
        lifetime.On<HiddenCiphersStateChangedEvent>(CheckIfBoosterCopyCanBeUsed);
        dailyChallenge.OnCopyBoosterCollected += OnCopyBoosterCollected;
        // This event belongs to a service and not to the level's messenger, so its removal is
        // handed to the lifetime; otherwise the service would go on calling this controller after
        // the level.
        lifetime.AtEnd(() => dailyChallenge.OnCopyBoosterCollected -= OnCopyBoosterCollected);
    }

    private async Task IntroduceAsync()
    {
        // The .0 keeps the fraction: 300 / 1000.0 is 0.3 seconds, while a whole-number division
        // would give 0. The token ties the wait to this part's lifetime.
        await clock.Delay(MillisecondsDelay / 1000.0, lifetime.Token);
        // The setter saves at once, so the tutorial counts as shown before the popup is asked for.
        IsTutorialShown = true;
        level.RaiseEvent<BoosterCopyTutorialPopupEvent>();
    }

    private void Pay()
    {
        // An infinite booster keeps its count and sends no item event, yet the use still counts
        // towards the goal below.
        if (!IsInfinityBoosterActive())
        {
            BoosterCopyCount--;
            analytics.SendItemUsedEvent(ItemName, BoosterCopyCount);
        }

        goals.RegisterGoal(GoalType.UseAnyHelp);
    }

    private void SetRefilling(bool isOn)
    {
        isRefilling = isOn;
        OnRewardShow?.Invoke(isOn);
    }
}
