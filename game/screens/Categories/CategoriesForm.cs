/*
 * Stays inactive until OpenNewCategoryEvent, then DisplayCategories fills the form and takes one
 * of two paths: the reward animation, or the next category's introduction followed by the
 * rare-level offer. Both begin with the buttons held back. The reward path brings them back
 * through EndingDoubleRewardAnimationLevelEvent, the other directly. Both buttons leave through
 * the shared exit, and the event subscriptions and waits hang on lifetime, which DisposeStatePart
 * ends.
 */
namespace Velquor.Game.Screens;

/// <summary>Celebrates a completed category and introduces the next one.</summary>
public sealed partial class CategoriesForm(
    LevelMessenger level,
    TaskPathManager taskPath,
    LevelProvider levels,
    CategoriesController categories,
    WinStreakService streakService,
    ILevelTypeHelper levelTypes,
    IChangeRootStateNotifier root,
    BoostersConfigProvider boostersConfig,
    FeatureConfigProvider featureConfig,
    IHapticProvider haptics,
    IClock clock,
    Lazy<RareStatesController> rareLevels) : StatePartView
{
    private const double RareOfferDelay = 0.2;

    private readonly PartLifetime lifetime = new(level);
    private readonly OneWayOut exit = new();
    private ChainStarter starter = null!;

    public override void InitStatePart()
    {
        starter = Create<ChainStarter>();
        Active = false;
        // LoadNextLevel refuses while the exit is taken, so one left over from an earlier use
        // would block it.
        exit.Reset();
        lifetime.On<OpenNewCategoryEvent>(() => DisplayCategories().Forget());
        lifetime.On<EndingDoubleRewardAnimationLevelEvent>(BringButtonsBack);
        if (!streakService.IsNewWinStreak)
        {
            streak.Follow(lifetime);
        }
    }

    public override void DisposeStatePart() => lifetime.End();

    private async Task DisplayCategories()
    {
        var flags = featureConfig.GetConfigInstance();
        var isRewarded = flags.CategoryRewardEnable;
        // With rewards on, the first test settles it and the progress panel gives its place to the
        // reward block.
        progress.Active =
            !isRewarded && taskPath.HasMoreContent() && levels.GetNextVelquorCategoryForLevel(taskPath.CurrentTask?.Id) is not null;
        if (progress.Active)
        {
            progress.Show(false);
        }

        (Active, rewardBlock.Active) = (true, isRewarded);
        haptics.Play(HapticType.Success);
        // Introduce needs a category, so an unknown one stands in when none comes next; the
        // previous one may be null.
        Introduce(categories.NextCategory ?? VelquorCategory.Unknown(""), categories.PreviousCategory);
        HoldButtonsBack();
        // The reward path ends here without a rare-level offer; its animation's end event returns
        // the buttons.
        if (isRewarded)
        {
            DisplayReward(flags);
            return;
        }

        haptics.Play(HapticType.LightImpact);
        // This wait and the next stand outside the try: if the lifetime is cancelled during
        // either, no offer is made and the buttons stay held back.
        await PlayAnimationShowCategory().WaitAsync(lifetime.Token);
        await clock.Delay(RareOfferDelay, lifetime.Token);
        try
        {
            await rareLevels.Value.TryToShowRareLevelPopUpAsync(true);
        }
        finally
        {
            // Only now: while the chain lasts this is the one offer of a rare level, and a quick player would click past it.
            BringButtonsBack();
        }
    }

    /// <summary>Only shows the reward: the win has already granted it.</summary>
    private void DisplayReward(FeatureFlagConfig flags)
    {
        var boosters = boostersConfig.GetConfigInstance();
        // The row is reused and AddBadge only appends, so badges from an earlier showing must go
        // first.
        rewards.DestroyChildren();
        AddBadge("items/hint", boosters.HintsPerCategory);
        // With check marks enabled the amount passed is 0, which AddBadge leaves out.
        AddBadge("items/check", flags.CheckMarksEnable ? 0 : boosters.ChecksPerCategory);
        PlayRewardAnimation().OnComplete(Create<EndDoubleRewardAnimation>().OnStateExit);
    }

    private void AddBadge(string picture, int amount)
    {
        // An amount of 2 reads "+2"; zero or less gets no badge.
        if (amount > 0)
        {
            rewards.Add(new DisplayRewardForm(picture)).SetText(FormattableString.Invariant($"+{amount}"));
        }
    }

    private void LoadNextLevel()
    {
        // The exit is tested first, so a repeated tap does not ask for a life again. Without a
        // life the exit stays free and the button can be tried later.
        if (!exit.IsTaken && starter.HasLifeToPlay(LivesAnalyticsPlacement.main))
        {
            exit.Take(LoadNextLevelAsync);
        }
    }

    private async Task LoadNextLevelAsync()
    {
        starter.IsFreshLevel = false;
        levelTypes.UpdateStartedLevel(LevelType.Basic);
        starter.ReportStart(PlacementStartLevel.win);
        // A missing task counts like a tutorial: no ad. Otherwise the ad is awaited, so the level
        // is entered only after it.
        if (taskPath.CurrentTask is { IsTutorial: false } && starter.Ads.InterWinEnable)
        {
            await starter.ShowInterstitialAsync(PlacementStartLevel.win);
        }

        starter.EnterLevel();
    }

    /// <summary>
    /// Needs no life, unlike the next level.
    /// </summary>
    private void GoToMainMenu() => exit.Take(root.RequestMainMenu);
}
