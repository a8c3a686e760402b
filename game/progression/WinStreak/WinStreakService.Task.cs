namespace Velquor.Game.Progression;

// The task that earns the event: at most one in a play session, and only in every so many.
partial class WinStreakService
{
    /// <summary>A play session ends this long after the last key.</summary>
    private const int SessionTimeDelayInSec = 1800;

    public int WinStreakDisplayFrequencyStep
    {
        get => WinStreakData.WinStreakDisplayFrequencyStep;
        set => WinStreakData.WinStreakDisplayFrequencyStep = Math.Max(Math.Min(value, config.WinStreakDisplayFrequency.Count - 1), 0);
    }

    private bool IsTaskForLevelCanBeGiven =>
        WinStreakData is { IsTaskForLevelGiven: false, IsTaskForLevelCanBeGiven: true, WinStreakDisplayFrequency: <= 0 }
        && analyticsData.LevelAmount >= config.MinLevel
        && !WinStreakTimer.IsEventTimerStarted;

    public void SetSessionTime()
    {
        if (IsEventAvailable)
        {
            WinStreakData.EndSessionDateTime = clock.UtcNow.AddSeconds(SessionTimeDelayInSec);
            profile.SavePlayerData();
        }
    }

    /// <summary>The answer to the offer. Taking it brings the next task sooner, declining it later.</summary>
    public void StartEvent(bool isEventStarted)
    {
        analytics.Value.SendPopupShowEvent(isEventStarted);
        RefreshWinStreakForLevel();
        WinStreakDisplayFrequencyStep += isEventStarted ? -1 : 1;
        WinStreakData.WinStreakDisplayFrequency = config.WinStreakDisplayFrequency.ElementAtOrDefault(WinStreakDisplayFrequencyStep) + 1;
        profile.SavePlayerData();
        if (isEventStarted)
        {
            WinStreakTimer.SetEndEventDateTime();
            WinStreakTimer.StartEventTimer();
            OnEventStarted?.Invoke();
        }
    }

    private void SetSession()
    {
        if (WinStreakData.EndSessionDateTime > clock.UtcNow)
        {
            return;
        }

        WinStreakData.IsTaskForLevelCanBeGiven = true;
        WinStreakData.WinStreakDisplayFrequency--;
        SetSessionTime();
        RefreshWinStreakForLevel();
    }

    private void SetTaskIfPossible()
    {
        if (!IsTaskForLevelCanBeGiven)
        {
            return;
        }

        // The first task asks for nothing: it only introduces the event.
        var (data, targets) = (WinStreakData, config.WinStreakStartLevel);
        data.WinStreakForLevel = data.IsFirstStart ? targets.ElementAtOrDefault(random.Next(targets.Count)) : 0;
        (data.IsTaskForLevelCanBeGiven, data.IsTaskForLevelGiven, data.IsFirstStart) = (false, true, true);
        WinStreakTimer.SetEndForLevelDateTime();
    }

    private void TryCompleteTask()
    {
        var data = WinStreakData;
        if (!data.IsTaskForLevelGiven)
        {
            return;
        }

        if (!data.IsEventCanBeGiven && WinStreakTimer.GetForLevelRemainingSecs() <= 0)
        {
            RefreshWinStreakForLevel();
            return;
        }

        data.ForLevelCounter++;
        profile.SavePlayerData();
        if (!data.IsEventCanBeGiven && data.ForLevelCounter < data.WinStreakForLevel)
        {
            return;
        }

        // Stored with the next save: the offer, or its answer, follows at once.
        data.IsEventCanBeGiven = true;

        if (IsNewWinStreak)
        {
            StartEvent(true);
        }

        ShowWinStreakEventScreen();
    }

    /// <summary>Ends any task and any event.</summary>
    private void RefreshWinStreakForLevel()
    {
        var data = WinStreakData;
        data.ForLevelCounter = data.WinStreakForLevel = data.WinStreakEventCounter = 0;
        data.IsEventCanBeGiven = data.IsTaskForLevelGiven = false;
        data.EndForLevelDateTime = LongAgo;
        WinStreakTimer.CancelDisposeEventTimer();
        profile.SavePlayerData();
    }
}
