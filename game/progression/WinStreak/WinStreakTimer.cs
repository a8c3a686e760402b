namespace Velquor.Game.Progression;

/// <summary>The clocks of the streak's task and of its event.</summary>
public sealed class WinStreakTimer(IPlayerProfile profile, WinStreakConfigProvider configProvider, IClock clock) : Countdown(clock)
{
    private const int SecondsPerHour = 3600;

    public bool IsEventTimerStarted => IsRunning;

    protected override DateTime End => profile.WinStreakData?.EndEventDateTime ?? UtcNow;

    private WinStreakConfig Config => configProvider.GetConfigInstance();

    public void StartEventTimer() => Start();

    /// <summary>Ends the event. The caller saves.</summary>
    public void CancelDisposeEventTimer()
    {
        profile.WinStreakData?.EndEventDateTime = UtcNow.AddDays(-1);
        if (IsRunning)
        {
            Dispose();
            ReportEnd();
        }
    }

    public void SetEndEventDateTime()
    {
        profile.WinStreakData?.EndEventDateTime = UtcNow.AddSeconds(Config.WinStreakTime);
        profile.SavePlayerData();
    }

    public void SetEndForLevelDateTime()
    {
        profile.WinStreakData?.EndForLevelDateTime = UtcNow.AddSeconds(Config.WinStreakTimeForLevel);
        profile.SavePlayerData();
    }

    public int GetEventRemainingSecs() => SecondsUntil(End);

    public int GetForLevelRemainingSecs() => profile.WinStreakData is { } data ? SecondsUntil(data.EndForLevelDateTime) : 0;

    public override string GetEventTimer() => TextOf(GetEventRemainingSecs());

    public string TextOf(int seconds) =>
        Config.WinStreakNew ? TimeText.HoursMinutesSeconds(seconds)
        : seconds < SecondsPerHour ? TimeText.MinutesAndSeconds(seconds)
        : TimeText.HoursAndMinutes(seconds);

    // The end is moved well into the past, so that a clock that is set back a little does not revive the event.
    protected override void OnRunOut()
    {
        CancelDisposeEventTimer();
        profile.SavePlayerData();
    }
}
