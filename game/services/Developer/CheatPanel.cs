/*
 * Carries out the developer's jumps and settings for a level. ChangeActivity is the one way to
 * open or close the panel, and reads the current values afresh at each opening. Numbers typed by
 * the developer count from one, while lists and stored progress count from zero, so the handlers
 * subtract one. Basic and rare jumps set the task themselves and request the core game; daily and
 * secret jumps raise an event on the level's messenger.
 */
namespace Velquor.Game.Services;

/// <summary>
/// The developer's panel in a level: jump to any level, set the hints, solve or rebuild the board. Only under
/// <c>--developer</c>.
/// </summary>
public sealed partial class CheatPanel(
    HintSystem hints,
    PlayerProfileSetter profile,
    TaskPathManager path,
    WordStorage words,
    LevelBootstrapMessenger bootstrap,
    LevelMessenger level,
    IChangeRootStateNotifier rootState,
    ILocalizationService localization,
    Lazy<LevelController> levelController,
    DailyChallengeConfigProvider dailyChallengeConfig,
    LevelProvider levels,
    Application application,
    IPreferences preferences,
    ILogger<CheatPanel> logger) : StatePartView
{
    /// <summary>Off where a script is tied to the board, which the panel would take from under it.</summary>
    public bool IsOffered { get; set; } = true;

    /// <summary>
    /// IsOffered is read only here, so it has to be set before the state part starts.
    /// </summary>
    public override void InitStatePart() => Active = IsOffered && application.IsDevelopment;

    public override void DisposeStatePart() => ChangeActivity(false);

    public void ChangeActivity(bool active)
    {
        // Outside development a request to open closes the panel instead.
        panel.Active = active && application.IsDevelopment;
        if (panel.Active)
            ShowValues();
    }

    public void ShowValues()
    {
        var hasDailyLevels = dailyChallengeConfig.GetConfigInstance().Enable && localization.IsDailyChallengeEnable;
        basicRow.Show(levels.BasicMapLevels?.Count ?? 0, path.GetCurrentTaskIndex() + 1);
        // Null, not zero, is passed where rare levels are unavailable, which keeps that case apart
        // from an empty list. The daily row does the same.
        rareRow.Show(localization.IsRareLevelsAvailable ? levels.RareMapLevels?.Count : null);
        dailyRow.Show(hasDailyLevels ? levels.DailyChallengeMapLevels?.Count : null);
        secretRow.Show(levels.DailyGoalsMapLevels?.Count ?? 0);
        hintCounter.Text = hints.HintsCount.CurrentValue.ToString(CultureInfo.InvariantCulture);
        // Set silently: a notification would run the handlers from OnBuilt and write the value
        // just read back, starting an asynchronous CDN change at every opening.
        forceProdCdnToggle.SetWithoutNotify(levels.ForceProdCdn);
        downloadingToggle.SetWithoutNotify(levels.AvailableLevelsDownloading);
    }

    /// <summary>
    /// Ends the level's parts and starts them again without choosing another task. The order
    /// matters, since the parts must let go of the old board before they build a new one.
    /// </summary>
    public void CreateLevel()
    {
        bootstrap.RaiseEvent<FinishLevelPartsEvent>();
        bootstrap.RaiseEvent<StartLevelPartsEvent>();
    }

    public async Task ResetLevel()
    {
        bootstrap.RaiseEvent<FinishLevelPartsEvent>();
        // Awaited between the two events, so that the old parts have ended before the task changes
        // and the new ones start only once it is ready.
        await path.PrepareNextLevelTaskAsync(isWinPlacement: false);
        bootstrap.RaiseEvent<StartLevelPartsEvent>();
    }

    protected override void OnBuilt()
    {
        // Stays hidden until InitStatePart decides whether to show it.
        this.OnLayer(Layers.Developer).Hidden();
        forceProdCdnToggle.ValueChanged += isOn => levels.SetForceProdCdnAsync(isOn).Forget();
        downloadingToggle.ValueChanged += isOn => levels.AvailableLevelsDownloading = isOn;
    }

    private void SetHints()
    {
        // Parsed in the invariant culture, as ShowValues writes it. Text that is not a whole
        // number is logged and leaves the hints as they are.
        if (int.TryParse(hintCounter.Text, CultureInfo.InvariantCulture, out var count))
            hints.SetHintCount(count);
        else
            logger.LogError("Can't parse {Text}", hintCounter.Text);
    }

    private async Task OnLevelGoClick(int number)
    {
        // The levels before the target count as won: a jump to 12 stores 11 under all three keys,
        // while SetLevelAsync takes the 12 itself.
        preferences.SetInt(ProfileKeys.WonLevels, number - 1);
        preferences.SetInt(ProfileKeys.WonLevelsExceptRare, number - 1);
        preferences.SetInt(ProfileKeys.CurrentStandardLevel, number - 1);
        await path.SetLevelAsync(number);
        // Progress is cleared only once the new level is set, and before the game is requested.
        levelController.Value.ResetLevelProgress();
        rootState.RequestCoreGame();
    }

    private async Task OnRareLevelGoClick(int number)
    {
        // Both lookups come before any change, so a missing list, entry or task leaves the current
        // level untouched. Number 1 is element 0, and a typed 0 asks for element -1, which counts
        // as out of range.
        if (levels.RareMapLevels?.ElementAtOrDefault(number - 1) is not { } entry
            || await levels.GetVelquorTaskAsync(entry.Id) is not { } task)
            return;

        task.SetLevelType(LevelType.Rare);
        // The task is set as temporary, and unlike the basic jump this one writes no level numbers
        // to the preferences.
        profile.SetTask(task, temporary: true, rare: true, daily: false, secret: false);
        words.ResetErrorsContainer();
        rootState.RequestCoreGame();
    }

    private void OnDailyLevelGoClick(int number)
    {
        if (levels.DailyChallengeMapLevels?.ElementAtOrDefault(number - 1) is not { } entry)
            return;

        words.ResetErrorsContainer();
        // The event names the level by its entry's Id, not by its position in the list.
        level.RaiseEvent(new StartDailyChallengeLevelEvent(entry.Id, PlacementStartLevel.main));
    }

    private void OnSecretLevelGoClick(int number)
    {
        words.ResetErrorsContainer();
        // Here the event carries the position itself, counted from zero: number 3 sends 2.
        level.RaiseEvent(new StartSecretLevelEvent(number - 1, SecretLevelStartPlacement.main));
    }
}
