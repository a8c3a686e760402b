/*
 * Ties a level's life to the player's path: once the path is known, Init takes its current task as
 * winnable and sets up the banner, the started-level record and, for a secret level, the day
 * block. DecodedAllWordEvent then runs Win, which clears winnable before its first wait, so a
 * repeated event counts nothing. RestartLevel and ResetLevelProgress clear it too. The lifetime
 * holds the subscriptions, and its token tells a running win whether the level is still on screen.
 */
namespace Velquor.Game.Level;

/// <summary>Starts a level, restarts it, and runs its win: counted once, then the next level is chosen and the celebration begun.</summary>
public sealed partial class LevelController(
    LevelMessenger level,
    ReadOnlyReactiveProperty<TaskPathManager?> pathGetter,
    IPlayerProfile profile,
    WinRecorder winRecorder,
    WordStorage words,
    GameDifficultyController difficulty,
    ILevelTypeHelper levelType,
    ChangeCipherService changeCipher,
    ITutorialWaiter tutorial,
    IDgService dailyGoals,
    WinStreakService winStreak,
    IChangeRootStateNotifier rootState,
    InLevelAnalytics analytics,
    IAdsServiceFacade ads,
    LocalPushNotifier notifications,
    AdsConfigProvider adsConfig,
    FeatureConfigProvider featureConfig,
    IPreferences preferences,
    Lazy<GameStateSituationController> situation,
    Lazy<WinAnimationController> winAnimation,
    Lazy<StateCounter> counter,
    Lazy<CategoriesController> categories,
    Lazy<RateUsController> rateUs,
    Lazy<UIManager> ui) : IStatePart, IDisposable
{
    public const string HarRestartOrReviveKey = "HasRestartOrRevive";

    private readonly PartLifetime lifetime = new(level);
    private readonly PrefsBool hasRestartOrRevive = new(preferences, HarRestartOrReviveKey);

    /// <summary>The level on the board, until it has been won or given up.</summary>
    private VelquorTask? winnable;

    /// <summary>
    /// Null until the path arrives through Init; Win does nothing while it is.
    /// </summary>
    private TaskPathManager? taskPathManager;

    public PreferencesStorage PreferencesStorage => profile.PreferencesStorage;

    private PlayerProfileInfo Info => profile.PlayerProfileInfo;

    public void InitStatePart()
    {
        words.Clear();
        lifetime.On<DecodedAllWordEvent>(() => Win().Forget());
        lifetime.On<LevelRestartOrReviveEvent>(() => StoreRestartOrRevive(true));
        lifetime.Add(pathGetter.OnNotNull().Subscribe(Init));
    }

    public void DisposeStatePart() => Dispose();

    public void Dispose()
    {
        lifetime.End();
        preferences.Save();
    }

    public void RestartLevel()
    {
        // Raised before the progress is reset, so that listeners still find the figures of the
        // abandoned try; StateCounter reads its revive count here.
        level.RaiseEvent<LevelRestartEvent>();
        profile.PlayerProfileTaskHandler.CheckAndFillLevelNumbers(Info.CurrentTask, changeCipher.IsChangeCipherRestartActive);
        ResetLevelProgress();
        rootState.RequestCoreGame();
    }

    public void ResetLevelProgress()
    {
        winnable = null;
        situation.Value.ResetLevelSaving();
        words.ResetErrorsContainer();
    }

    private void Init(TaskPathManager path)
    {
        taskPathManager = path;
        // A path without a current task leaves winnable null, so nothing can be won and no banner
        // or record is set up.
        if ((winnable = path.CurrentTask) is not { } task)
            return;

        if (Info.IsSecretLevel)
        {
            dailyGoals.AddNewDayTransitionBlock();
            // Covers a secret level that is left without a win; Win lifts the block itself when
            // the level is won.
            lifetime.AtEnd(dailyGoals.RemoveNewDayTransitionBlock);
        }

        if (!task.IsTutorial)
            SaveStartedLevel(task);
        if (task.IsTutorial || featureConfig.GetConfigInstance().CheckMarksEnable)
            level.RaiseEvent<EncryptedWordCheckMarkEnable>();

        if (task.IsTutorial)
        {
            categories.Value.AddCategory(task.ParentCategory.Name);
            ads.HideBanner();
        }
        else
        {
            ads.ShowBanner();
        }
    }

    private void SaveStartedLevel(VelquorTask task) =>
        profile.PlayerProgressHandler.SaveStartedLevel(task.Id, Info.IsRareLevel, Info.IsTemporaryLevel);

    private void StoreRestartOrRevive(bool hasHappened)
    {
        // Saved at once, so the flag outlasts a restart that builds the level anew. Win stores
        // false only after CountWin has read it for the one-try goal.
        hasRestartOrRevive.Value = hasHappened;
        preferences.Save();
    }
}
