/*
 * Feeds the Countdown base with the life recovery time from the profile, which it reads anew at
 * each request, and formats the seconds left as minutes and seconds.
 */
namespace Velquor.Game.Progression;

/// <summary>The countdown to the next life.</summary>
public sealed class LivesTimer(IPlayerProfile profile, IClock clock) : Countdown(clock)
{
    public bool IsTimerStarted => IsRunning;

    public string CurrentTimer => GetEventTimer();

    /// <summary>
    /// With no lives data this yields a default date instead of null.
    /// </summary>
    protected override DateTime End => profile.LivesData?.NextLifeRecoveryTime ?? default(JsonDateTime);

    public void StartTimer() => Start();

    public void CancelDisposeEventTimer() => Dispose();

    public int GetLifeRemainingSecs() => SecondsUntil(End);

    public override string GetEventTimer() => TimeText.MinutesAndSeconds(GetLifeRemainingSecs());
}
