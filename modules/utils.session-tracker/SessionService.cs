namespace Velquor.Modules.Lifecycle;

/// <summary>Counts application starts and foreground stretches across launches.</summary>
public sealed class SessionService(IApplicationEventsListenerCollector collector, IPreferences preferences, IClock clock)
    : ISessionsTracker, IFocusSessionTracker
{
    public const string SessionsNumberKey = "SessionsNumberKey";

    private readonly FocusSessionTracker focusSessions = new(preferences, clock);

    public int SessionNumber { get; private set; }

    public int FocusSessionsNumber => focusSessions.FocusSessionNumber;

    public DateTime FocusSessionStartTime => focusSessions.FocusSessionStartTime;

    public void Initialize()
    {
        collector.AddListener(focusSessions, ListenerPriorityLevel.High);
        SessionNumber = preferences.GetInt(SessionsNumberKey) + 1;
        preferences.SetInt(SessionsNumberKey, SessionNumber);
        focusSessions.Initialize();
    }
}
