namespace Velquor.Game.Progression;

/// <summary>What the win streak's event screen is shown with.</summary>
public sealed record WinStreakPopupPayload(WinStreakService WinStreakService);

/// <summary>A timed event in which wins in a row open letters at the start of each level. A timed task earns it.</summary>
public sealed partial class WinStreakService(
    IPlayerProfile profile,
    WinStreakConfigProvider configProvider,
    OpenLettersSettingsConfigProvider lettersConfig,
    LevelMessenger level,
    AnalyticsData analyticsData,
    Lazy<WinStreakAnalytics> analytics,
    Lazy<IUiService> ui,
    IClock clock,
    Random random) : IInitialSequenceStep, IDisposable
{
    private readonly PartLifetime lifetime = new(level);
    private WinStreakConfig config = new();

    public event Action? OnEventStarted;

    public event Action? OnWinStreakCounterChanged;

    public WinStreakTimer WinStreakTimer { get; } = new(profile, configProvider, clock);

    public WinStreakData WinStreakData => profile.WinStreakData ??= WinStreakData.EndedAt(LongAgo);

    public bool IsEventAvailable { get; private set; }

    public bool IsEvenActivated => IsEventAvailable && WinStreakTimer.IsEventTimerStarted;

    public bool IsNewWinStreak => config.WinStreakNew;

    /// <summary>The event's length in seconds.</summary>
    public int WinStreakTime => config.WinStreakTime;

    /// <summary>The wins that fill the scale.</summary>
    public int WinStreakStagesCount => GetMileStones().LastOrDefault();

    private WinStreakScale Scale => new(config.WinStreakStages, IsNewWinStreak);

    private int Wins => WinStreakData.WinStreakEventCounter;

    private DateTime LongAgo => clock.UtcNow.AddDays(-1);

    public Task Initialize(CancellationToken cancellationToken)
    {
        Reinitialize();
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        lifetime.End();
        WinStreakTimer.Dispose();
    }

    public int[] GetMileStones() => Scale.MileStones;

    public WinStreakStage? GetCurrentStage(out int index)
    {
        index = Scale.StagesReached(Wins);
        return Scale.StageAt(Wins);
    }

    public int GetCurrentMileStone() => !IsEvenActivated ? 0 : GetCurrentStage(out var index) is null ? -1 : index;

    public int GetOpenLettersCount() => IsEvenActivated ? Scale.StageAt(Wins)?.OpenLettersConfig ?? 0 : 0;

    public float GetArrowPositionAngle() => Scale.ArrowAngle(Wins);

    public void OnWinLevel()
    {
        if (IsEvenActivated)
        {
            SetWins(Wins + 1);
        }
        else if (IsEventAvailable)
        {
            SetTaskIfPossible();
        }
    }

    /// <summary>Breaks the streak; the event goes on.</summary>
    public void RefreshWinStreakCounter()
    {
        if (IsEvenActivated)
        {
            SetWins(0);
        }
    }

    public void ShowWinStreakEventScreen() => ui.Value.ShowScreen<WinStreakEventPopUp, WinStreakPopupPayload>(new(this));

    private void Reinitialize()
    {
        Dispose();
        config = configProvider.GetConfigInstance();
        IsEventAvailable = lettersConfig.GetConfigInstance() is { WinStreak: true, OpenLetters: true };
        profile.WinStreakData = WinStreakData;
        if (!IsEventAvailable)
        {
            return;
        }

        CapStoredEnds();
        // A count beyond the scale, or below none, was never written by a win: it would light chests not reached.
        WinStreakData.WinStreakEventCounter = Math.Clamp(WinStreakData.WinStreakEventCounter, 0, Math.Max(WinStreakStagesCount, 0));
        WinStreakData.ForLevelCounter = Math.Clamp(WinStreakData.ForLevelCounter, 0, Math.Max(WinStreakData.WinStreakForLevel, 0));
        lifetime.On<ShowWinScreenEvent>(TryCompleteTask);
        lifetime.On<SkipLevelLevelEvent>(RefreshWinStreakCounter);
        lifetime.On<ChangeLanguageEvent>(() =>
        {
            WinStreakTimer.CancelDisposeEventTimer();
            Reinitialize();
        });
        SetSession();
        if (WinStreakTimer.GetEventRemainingSecs() > 0)
        {
            WinStreakTimer.StartEventTimer();
        }

        SetTaskIfPossible();
    }

    /// <summary>
    /// A clock set back by up to a day waits, as it does for lives. A moment further ahead than its length was set by a clock
    /// since moved back by days, or is damaged, and would hold the session, the task or the event for as long: it ends one
    /// length from now.
    /// </summary>
    private void CapStoredEnds()
    {
        var data = WinStreakData;
        data.EndSessionDateTime = Capped(data.EndSessionDateTime, SessionTimeDelayInSec);
        data.EndForLevelDateTime = Capped(data.EndForLevelDateTime, config.WinStreakTimeForLevel);
        data.EndEventDateTime = Capped(data.EndEventDateTime, config.WinStreakTime);

        DateTime Capped(DateTime end, int seconds) =>
            end > clock.UtcNow.AddSeconds(seconds).AddDays(1) ? clock.UtcNow.AddSeconds(seconds) : end;
    }

    private void SetWins(int wins)
    {
        WinStreakData.WinStreakEventCounter = wins;
        profile.SavePlayerData();
        OnWinStreakCounterChanged?.Invoke();
    }
}
