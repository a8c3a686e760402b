/*
 * Keeps three things in step: the hint count in the profile, the count shown in the level, and the
 * unsent change owed to the backend. Initialize reads the configs and subscribes once, until
 * Dispose; each level start then runs InitializeSystem, which refreshes the count and restores the
 * hinted numbers of a resumed level. SpendHint decides whether a hint is free, refused or charged.
 * When none are left it raises RunOutOfTipsEvent, on which RewardedHintsController offers an
 * advert and comes back through RewardedCompleteHandler.
 */
namespace Velquor.Game.Level;

/// <summary>The developer's setter of the hint balance.</summary>
public interface ICheatHintSystem
{
    void SetHintCount(int newHintCount);
}

/// <summary>
/// The hint balance as a level sees it: spends and credits hints, and keeps the change that the backend has not heard of.
/// </summary>
public sealed class HintSystem(
    ReadOnlyReactiveProperty<IPlayerProfile?> profileGetter,
    LevelMessenger level,
    ProjectMessenger project,
    FeatureConfigProvider featureConfig,
    BoostersConfigProvider boostersConfig,
    Lazy<InLevelAnalytics> analytics,
    Lazy<IGoalsRecorder> goals,
    IPreferences preferences,
    ILogger<HintSystem> logger) : ICheatHintSystem, IInitialSequenceStep, IDisposable
{
    private const string RewardedSource = "rewarded";

    private readonly ReactiveProperty<int> hintsCount = new();
    /// <summary>
    /// The cipher numbers hinted in this level. They decide the free tutorial hint and, with
    /// automatic input, which numbers need no further hint.
    /// </summary>
    private readonly HashSet<int> shownNumbers = [];
    private readonly PartLifetime lifetime = new(level);
    private FeatureFlagConfig features = new();
    private BoostersConfig boosters = new();

    public ReadOnlyReactiveProperty<int> HintsCount => hintsCount;

    public UnsentChange Unsent { get; } = new(preferences, "hints_balance_key");

    /// <summary>By how much the balance has changed since the backend last accepted a report.</summary>
    public int HintsLevelBalance => Unsent.Value;

    /// <summary>
    /// For paths that cannot go on without a profile; those that may run before it is loaded test
    /// profileGetter themselves.
    /// </summary>
    private IPlayerProfile Profile => profileGetter.CurrentValue ?? throw new InvalidOperationException("The profile is not loaded yet.");

    public Task Initialize(CancellationToken cancellationToken)
    {
        (features, boosters) = (featureConfig.GetConfigInstance(), boostersConfig.GetConfigInstance());
        lifetime.On<LevelSystemsInitializationStartEvent>(InitializeSystem);
        lifetime.On<AddHintsFromShopLevelEvent>(purchase => AddHints(purchase.AdditionHintsCount, purchase.Source));
        lifetime.Add(project.Subscribe<PlayerDataResetEvent>(_ => RefreshHintsFromProfile()));

        // The shown count catches up with this reward when the next level starts.
        if (features.CategoryRewardEnable && boosters.HintsPerCategory > 0)
            lifetime.On<GetCategoryRewardLevelEvent>(CreditCategoryReward);
        return Task.CompletedTask;
    }

    /// <summary>Pays for a hint on a cipher number. True when the hint may be shown.</summary>
    public bool SpendHint(int keyID)
    {
        var info = Profile.PlayerProfileInfo;
        if (info.CheckCompleteCurrentTask())
            return false;
        // In a tutorial the first hint on each number is free. Add returns false for a number
        // already shown, and the request then goes on to the paid path.
        if (info.CurrentTask is { IsTutorial: true } && shownNumbers.Add(keyID))
            return true;

        if (hintsCount.Value <= 0)
        {
            // This request stays refused even if the advert is watched; the player has to ask
            // again once the hints are credited.
            level.RaiseEvent<RunOutOfTipsEvent>();
            return false;
        }

        // Refused before charging, as the number is open already. Without automatic input this is
        // always false, and another hint on the same number is paid for.
        if (KeyIsHinted(keyID))
            return false;

        // Tested before the charge: a count of 1 means that the last hint is being spent now.
        if (hintsCount.Value == 1)
            level.RaiseEvent(new UIHintsRewordedCompleteEvent(IgnoreCheck: true));
        shownNumbers.Add(keyID);
        Charge();
        return true;
    }

    /// <summary>Only with automatic input does a hint open every cell of its number.</summary>
    public bool KeyIsHinted(int keyID) => features.CoreAutoInputEnable && shownNumbers.Contains(keyID);

    public void AddKeyShowed(int keyID) => shownNumbers.Add(keyID);

    public IReadOnlyCollection<int> GetHintedKeyNumbers() => shownNumbers;

    public void AddHints(int hintsCount, string source)
    {
        // The profile is credited first, because both the refresh and the report read the count
        // from it.
        ChangeBalance(hintsCount);
        RefreshHintsFromProfile();
        ReportCollected(hintsCount, source);
    }

    public void RewardedCompleteHandler(bool rewardResult)
    {
        if (rewardResult)
            AddHints(boosters.HintsPerRewarded, RewardedSource);
        // Raised whether or not the advert was rewarded, so the hint display returns to normal
        // either way.
        level.RaiseEvent<UIHintsNormalEvent>();
    }

    /// <summary>Takes an accepted report off the unsent change; what changed while it was on its way stays.</summary>
    public void SubtractBalance(int reported)
    {
        // With 5 reported and one hint spent meanwhile, the unsent change stands at 4; taking off
        // 5 leaves -1 for the next report. Setting it to zero would lose that hint.
        Unsent.Add(-reported);
        preferences.Save();
    }

    public void ResetBalance() => Unsent.Rebuild(0);

    public void RefreshHintsFromProfile()
    {
        if (profileGetter.CurrentValue is { } profile)
            hintsCount.Value = profile.HintsCount;
        else
            logger.LogError("HintSystem: player profile is not initialized yet");
    }

    public void Reset() => shownNumbers.Clear();

    public void SetHintCount(int newHintCount)
    {
        // Does nothing without a profile or during a tutorial; having no current task is no
        // obstacle.
        if (profileGetter.CurrentValue is not { PlayerProfileInfo.CurrentTask: not { IsTutorial: true } } profile)
            return;

        // Goes through the difference, so the unsent change follows as well: from 3 to 10 adds 7,
        // from 10 to 3 adds -7.
        ChangeBalance(newHintCount - profile.HintsCount);
        RefreshHintsFromProfile();
    }

    public void Dispose()
    {
        lifetime.End();
        hintsCount.Dispose();
    }

    private void InitializeSystem()
    {
        RefreshHintsFromProfile();
        // Cleared first, or numbers hinted in the previous level would count as hinted in this
        // one.
        Reset();
        if (profileGetter.CurrentValue is { PlayerProfileTaskHandler.IsResumable: true } profile
            && !profile.PlayerProfileInfo.CheckCompleteCurrentTask())
        {
            shownNumbers.UnionWith(profile.PlayerProfileSituation.LoadCurrentLevel()?.DecodedByHint ?? []);
        }
    }

    private void Charge()
    {
        // The unsent change and the profile both go down by one. The usage report and the refresh
        // come after, so they read the count once the hint is spent.
        Unsent.Add(-1);
        Profile.PlayerProfileSetter.SpendHint();
        analytics.Value.SendItemUsedEvent(AnalyticsConstants.BoosterHint, Profile.HintsCount);
        RefreshHintsFromProfile();
        goals.Value.RegisterGoal(GoalType.UseHint);
        goals.Value.RegisterGoal(GoalType.UseAnyHelp);
    }

    private void CreditCategoryReward()
    {
        ChangeBalance(boosters.HintsPerCategory);
        ReportCollected(boosters.HintsPerCategory, RewardedSource);
    }

    private void ReportCollected(int count, string source) =>
        analytics.Value.SendItemCollectedEvent(AnalyticsConstants.BoosterHint, source, Profile.HintsCount, count);

    private void ChangeBalance(int difference)
    {
        // Both sides take the same difference; changing only one would make the next report
        // disagree with the profile.
        Unsent.Add(difference);
        Profile.PlayerProfileSetter.AddHint(difference);
    }
}
