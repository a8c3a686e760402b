/*
 * Carries a requested level from its id into the running game. The public methods hand their work
 * to StartOnce, which lets one start through at a time. That work loads the task, stores it in the
 * profile as temporary, shows an interstitial where one is due, and ends in Enter, which requests
 * the core game. Its result tells whether it got that far, and false opens the gate to the next
 * request. A daily or secret level that cannot be loaded gives way to a random one, while
 * StartLevelAsync gives up.
 */
namespace Velquor.Game.Progression;

// A start outlives the state that began it, so none of these waits is cancelled with the part.
partial class SwitcherLevels
{
    /// <summary>
    /// Stays true after a successful start, until InitStatePart clears it for the next visit to
    /// this state.
    /// </summary>
    private bool isStarting;

    public void StartLevel(string id, bool rareLevel, bool startInterstitial, bool quotesMapLevel, PlacementStartLevel placement) =>
        StartOnce(() => StartLevelAsync(id, rareLevel, startInterstitial, quotesMapLevel, placement));

    public void StartDailyChallengeLevel(StartDailyChallengeLevelEvent request) => StartOnce(() => StartDailyAsync(request));

    public void StartSecretLevel(StartSecretLevelEvent request) => StartOnce(async () =>
    {
        var hasStarted = await StartSecretAsync(request);
        if (!hasStarted)
        {
            // The offer keeps the goal day from ending, for a level that will now never release it.
            dailyGoals.RemoveNewDayTransitionBlock();
        }

        return hasStarted;
    });

    /// <summary>Ignores the request while another start is under way, or has succeeded and this state is about to be left.</summary>
    private void StartOnce(Func<Task<bool>> start)
    {
        if (!isStarting)
        {
            // RunAsync runs up to its first real wait before this call returns, so the flag is
            // already set when a second request arrives in the same frame.
            RunAsync().Forget();
        }

        async Task RunAsync()
        {
            isStarting = true;
            var hasStarted = false;
            try
            {
                hasStarted = await start();
            }
            finally
            {
                // A failed or throwing start leaves hasStarted false and reopens the gate. A
                // success keeps the flag as it is now: if InitStatePart has cleared it meanwhile,
                // a plain assignment would set it again and block the new state.
                isStarting &= hasStarted;
            }
        }
    }

    private async Task<bool> StartLevelAsync(
        string id, bool rareLevel, bool startInterstitial, bool quotesMapLevel, PlacementStartLevel placement)
    {
        await clock.Frames(4);
        if (await LoadAsync(id) is not { } task)
        {
            return false;
        }

        // Only a basic level is relabelled; a task loaded with another type keeps it.
        if (rareLevel && task.LevelType == LevelType.Basic)
        {
            task.SetLevelType(LevelType.Rare);
        }

        profile.PlayerProfileSetter.SetTask(task, temporary: true, rareLevel, daily: false, secret: false);
        await clock.Frames(2);
        if (startInterstitial)
        {
            await ads.ShowInterstitialAsync(task.GetAdsShowPayload(placement.ToString(), analyticsData.LevelOrder));
        }

        Enter(StartedTypeOf(task, rareLevel, quotesMapLevel), placement.ToString());
        return true;
    }

    private async Task<bool> StartDailyAsync(StartDailyChallengeLevelEvent request)
    {
        await clock.NextFrame();
        var map = levels.DailyChallengeMapLevels;
        var index = levels.GetLevelIndexInMap(map, request.LevelID);
        // The callback receives the substitute's id, and only when the requested level had to be
        // replaced.
        if (await LoadOrReplaceAsync("DailyChallenge", map, request.LevelID, index, request.SetFakeLevelID) is not { } task)
        {
            return false;
        }

        task.SetLevelType(LevelType.DailyChallenge);
        profile.PlayerProfileSetter.SetTask(task, temporary: true, rare: false, daily: true, secret: false);
        Enter(LevelType.DailyChallenge, request.PlacementStartLevel.ToString());
        // Not awaited, so the player enters without waiting for the levels that follow.
        levels.DownloadNextLevelsAsync(map, index + 1).Forget();
        return true;
    }

    private async Task<bool> StartSecretAsync(StartSecretLevelEvent request)
    {
        await clock.NextFrame();
        if (levels.DailyGoalsMapLevels is not { Count: > 0 } map)
        {
            logger.LogError("The secret level cannot be started: its map is empty.");
            return false;
        }

        var placement = request.PlacementStartLevel.ToString();
        // Read before SetTask replaces it, because the advert is reported against the level the
        // player comes from; the new task serves only when there was none.
        var formerTask = profile.PlayerProfileInfo.CurrentTask;
        // A position outside the map takes the nearest end: with 10 levels, 12 becomes 9 and -1
        // becomes 0.
        var index = Math.Clamp(request.LevelPosition, 0, map.Count - 1);
        if (await LoadOrReplaceAsync("DailyGoals", map, map[index].Id, index) is not { } task)
        {
            return false;
        }

        task.SetLevelType(LevelType.Secret);
        profile.PlayerProfileSetter.SetTask(task, temporary: true, rare: false, daily: false, secret: true);
        await ads.ShowInterstitialAsync((formerTask ?? task).GetAdsShowPayload(placement, analyticsData.LevelOrder));
        if (!dailyGoals.IsSecretLevelOpened)
        {
            dailyGoals.SetSecretLevelIsOpen();
        }

        // Drops the fraction, so 95.7 seconds count as 95, and holds a span too long for an int at
        // the int's limit.
        var waited = int.CreateSaturating(clock.Since(goals.AllGoalsCompleteTime).TotalSeconds);
        goalsAnalytics.SendSecretLevelPlayEvent(request.PlacementStartLevel, waited);
        Enter(LevelType.Secret, placement);
        levels.DownloadNextLevelsAsync(map, index + 1).Forget();
        return true;
    }

    /// <summary>The level, or else a random one from the same map that comes no later.</summary>
    private async Task<VelquorTask?> LoadOrReplaceAsync(
        string kind, IReadOnlyList<LevelMapData.LevelMapElement>? map, string id, int index, Action<string>? onReplaced = null)
    {
        if (await levels.GetVelquorTaskAsync(id) is { } task)
        {
            return task;
        }

        logger.LogError("Не удалось получить {Kind} уровень с ID <{Id}>!", kind, id);
        logger.LogError("Пытаюсь получить случайный {Kind} уровень...", kind);
        if (await levels.GetRandomVelquorTaskAsync(map, index) is not { } substitute)
        {
            logger.LogError("Не удалось получить случайный {Kind} уровень!", kind);
            return null;
        }

        onReplaced?.Invoke(substitute.Id);
        logger.LogInformation("Был выбран случайный {Kind} уровень с ID <{Id}>;", kind, substitute.Id);
        return substitute;
    }

    /// <summary>
    /// The first match wins: a tutorial stays one even when started as rare, and a rare level is
    /// never hard. The last level of a category run is hard, unless quotesMapLevel is set, which
    /// makes it basic.
    /// </summary>
    private LevelType StartedTypeOf(VelquorTask task, bool rareLevel, bool quotesMapLevel) => task switch
    {
        { IsTutorial: true } => LevelType.Tutorial,
        _ when rareLevel => LevelType.Rare,
        _ when !quotesMapLevel && levels.IsLastLevelInCategorySequence(task.Id) => LevelType.Hard,
        _ => LevelType.Basic,
    };

    private void Enter(LevelType type, string placement)
    {
        // Before the event, which reports the type.
        levelTypes.UpdateStartedLevel(type);
        analytics.SendStartLevelEvent(placement);
        root.RequestCoreGame();
    }
}
