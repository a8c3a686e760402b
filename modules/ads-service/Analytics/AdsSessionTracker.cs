namespace Velquor.Modules.Ads;

/// <summary>A stretch of play: its number, its start in Unix seconds and its length in seconds.</summary>
public readonly record struct AdsSessionInfo(int SessionNum, long SessionStart, int SessionDuration);

/// <summary>Ends a session when the player leaves the game, but not when an advert has only taken its focus.</summary>
public sealed class AdsSessionTracker(IFocusSessionTracker focusSessions, IClock clock) : IApplicationEventsListener
{
    private bool isAdsActive;
    private bool isOnBackground;
    private int sessionDuration;

    public event Action? SessionEnd;

    public Task OnPause(bool isPause, CancellationToken cancellationToken) => OnFocus(!isPause, cancellationToken);

    public Task OnFocus(bool isFocus, CancellationToken cancellationToken)
    {
        if (isAdsActive)
            return Task.CompletedTask;

        if (isFocus)
            OpenSession();
        else if (!isOnBackground)
            CloseSession();
        return Task.CompletedTask;
    }

    public void SetAdsState(bool isActive) => isAdsActive = isActive;

    public void OpenSession() => isOnBackground = false;

    public void CloseSession()
    {
        isOnBackground = true;
        sessionDuration = (int)(clock.UtcNow - focusSessions.FocusSessionStartTime).TotalSeconds;
        SessionEnd?.Invoke();
    }

    public AdsSessionInfo GetSessionInfo() =>
        new(
            focusSessions.FocusSessionsNumber,
            (long)(focusSessions.FocusSessionStartTime - DateTime.UnixEpoch).TotalSeconds,
            sessionDuration);
}
