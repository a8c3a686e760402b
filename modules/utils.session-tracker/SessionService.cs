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
        SessionNumber = Next(preferences.GetInt(SessionsNumberKey));
        preferences.SetInt(SessionsNumberKey, SessionNumber);
        focusSessions.Initialize();
    }

    /// <summary>The count after a stored one: a negative count is damaged and counts as none, and the count stops at its largest.</summary>
    internal static int Next(int stored) => stored switch
    {
        < 0 => 1,
        int.MaxValue => int.MaxValue,
        _ => stored + 1,
    };
}
