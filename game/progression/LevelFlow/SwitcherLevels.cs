/*
 * Answers level requests while its state is active: it opens a level's card, deletes saved
 * progress, records unlocks and used bonuses, and starts levels. InitStatePart reads the stored
 * lists and subscribes to the events, and DisposeStatePart ends the lifetime that holds the
 * subscriptions. Starts pass through StartOnce, which drops a request while another is under way.
 * RecordAndStart saves before that gate, so its record stays even if the start is dropped, whereas
 * UnlockRareLevel saves behind it.
 */
namespace Velquor.Game.Progression;

/// <summary>Turns a request for a particular level (picked, rare, daily or secret) into a started level.</summary>
public sealed partial class SwitcherLevels(
    LevelMessenger level,
    IPlayerProfile profile,
    LevelProvider levels,
    ILevelTypeHelper levelTypes,
    IGoalsRecorder goals,
    IDgService dailyGoals,
    IUiService ui,
    IChangeRootStateNotifier root,
    IAdsServiceFacade ads,
    AnalyticsData analyticsData,
    InLevelAnalytics analytics,
    DailyGoalsAnalytics goalsAnalytics,
    MigrationConfigProvider migrationConfig,
    StoredJson json,
    IPreferences preferences,
    IClock clock,
    ILogger<SwitcherLevels> logger) : IStatePart
{
    private const string OpenedLevelsKey = "OpenedLevels";
    private const string BonusLevelsKey = "UseHintsBonusLevels";
    private const string LastRareLevelKey = "LastRareTaskID";
    private const double RareUnlockDelay = 0.5;

    private readonly PartLifetime lifetime = new(level);
    private List<string> openedLevels = [];
    private List<string> bonusLevels = [];
    /// <summary>
    /// Completes the key of a saved game after the level id. SelectLevelAsync reads by that key and
    /// ResetProgress deletes by it, so both must build it alike.
    /// </summary>
    private string libraryId = "";

    public void InitStatePart()
    {
        // A successful start leaves the flag set, so without this no level could be started on
        // returning to this state.
        isStarting = false;
        libraryId = migrationConfig.GetConfigInstance().LibraryId;
        openedLevels = json.Read<List<string>>(OpenedLevelsKey) ?? [];
        bonusLevels = json.Read<List<string>>(BonusLevelsKey) ?? [];

        lifetime.On<SelectedLevelLevelEvent>(SelectLevel);
        lifetime.On<ResetLevelProgressLevelEvent>(reset => ResetProgress(reset.VelquorTaskID, reset.IsRareLevel));
        lifetime.On<UnlockLevelLevelEvent>(unlock => UnlockLevel(unlock.TaskID));
        lifetime.On<UnlockRareLevelEvent>(unlock => UnlockRareLevel(unlock.TaskID));
        lifetime.On<UsedHintsBonusLevelEvent>(bonus => UseHintsBonus(bonus.CurrentTaskID));
        lifetime.On<StartSelectedLevelEvent>(start =>
            StartLevel(start.VelquorTaskID, start.IsRareLevel, start.StartInterstitial, start.CallToQuotesMap, start.Placement));
        lifetime.On<StartDailyChallengeLevelEvent>(StartDailyChallengeLevel);
        lifetime.On<StartSecretLevelEvent>(StartSecretLevel);
    }

    public void DisposeStatePart() => lifetime.End();

    /// <summary>Opens the card of a level.</summary>
    public void SelectLevel(SelectedLevelLevelEvent selection) => SelectLevelAsync(selection).Forget();

    /// <summary>Deletes what was saved of a half-played level.</summary>
    public void ResetProgress(string id, bool isRareLevel)
    {
        preferences.DeleteKey(isRareLevel ? PlayerProfileSituation.RareKey(id) : id + libraryId);
        level.RaiseEvent(new ResetSituationLevelEvent());
        preferences.Save();
    }

    public void UnlockLevel(string id) => RecordAndStart(OpenedLevelsKey, openedLevels, id);

    public void UseHintsBonus(string id) => RecordAndStart(BonusLevelsKey, bonusLevels, id);

    public void UnlockRareLevel(string id) => StartOnce(async () =>
    {
        // Stored and saved ahead of the delay, so the unlock is kept even if the game closes
        // before the level starts.
        profile.PreferencesStorage.SetString(LastRareLevelKey, id);
        preferences.Save();
        await clock.Delay(RareUnlockDelay);
        // Calls the async method directly: the gate is already held here, and StartLevel would be
        // ignored by it.
        return await StartLevelAsync(id, rareLevel: true, startInterstitial: false, quotesMapLevel: false, PlacementStartLevel.main);
    });

    /// <summary>Whether the level's hint bonus is still to be had.</summary>
    public bool CheckHintsBonusLevel(string id) => !bonusLevels.Contains(id);

    public bool IsItLockedLevelID(string id) => levels.LockedLevelIDs.Contains(id);

    private async Task SelectLevelAsync(SelectedLevelLevelEvent selection)
    {
        // LoadAsync has logged the failure, and no card opens.
        if (await LoadAsync(selection.TaskID) is not { } task)
        {
            return;
        }

        // Null when nothing is saved for the level, which the card then presents as new.
        var saved = json.Read<GameSituationDto>(task.Id + libraryId);
        await ui.ShowScreenAsync<DisplayLevelPopUpForm, DisplayLevelPopUpFormDataContainer>(new(task)
        {
            CompleteLevel = TaskChecker.CheckCompleteTask(task, saved),
            HintsBonus = CheckHintsBonusLevel(selection.TaskID),
            NewVelquor = saved is null,
            PremiumTask = IsItLockedLevelID(task.Id),
            CallToQuotesMap = selection.CallToQuotesMap,
        });
    }

    /// <summary>
    /// The list passed in is the field itself, so CheckHintsBonusLevel sees a used bonus at once,
    /// without reading the preferences again.
    /// </summary>
    private void RecordAndStart(string key, List<string> ids, string id)
    {
        ids.Add(id);
        json.Write(key, ids);
        preferences.Save();
        StartLevel(id, rareLevel: false, startInterstitial: false, quotesMapLevel: false, PlacementStartLevel.main);
    }

    private async Task<VelquorTask?> LoadAsync(string id)
    {
        var task = await levels.GetVelquorTaskAsync(id);
        if (task is null)
        {
            logger.LogError("Не удалось загрузить уровень с ID <{Id}>!", id);
        }

        return task;
    }
}
