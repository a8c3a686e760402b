namespace Velquor.Modules.Lifecycle;

/// <summary>Whether the game is in front of the player.</summary>
internal enum SessionStatus
{
    Active = 0,
    Background = 1,
}

/// <summary>Opens a focus session when the player comes and closes it when they go, once each, though both send two signals.</summary>
internal sealed class FocusSessionTracker(IPreferences preferences, IClock clock) : IApplicationEventsListener
{
    private const string FocusSessionNumberKey = "SessionCountKey";

    private SessionStatus status = SessionStatus.Active;

    public int FocusSessionNumber { get; private set; }

    public DateTime FocusSessionStartTime { get; private set; }

    public void Initialize()
    {
        FocusSessionNumber = Math.Max(preferences.GetInt(FocusSessionNumberKey), 0);
        BeginSession();
    }

    public Task OnPause(bool isPause, CancellationToken cancellationToken) => OnFocus(!isPause, cancellationToken);

    public Task OnFocus(bool isFocus, CancellationToken cancellationToken)
    {
        if (isFocus && status == SessionStatus.Background)
        {
            status = SessionStatus.Active;
            BeginSession();
        }
        else if (!isFocus && status == SessionStatus.Active)
        {
            status = SessionStatus.Background;
            preferences.SetInt(FocusSessionNumberKey, FocusSessionNumber);
        }

        return Task.CompletedTask;
    }

    private void BeginSession()
    {
        FocusSessionStartTime = clock.UtcNow;
        FocusSessionNumber = SessionService.Next(FocusSessionNumber);
    }
}
