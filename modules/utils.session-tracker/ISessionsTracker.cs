namespace Velquor.Modules.Lifecycle;

/// <summary>Counts the starts of the application.</summary>
public interface ISessionsTracker
{
    /// <summary>1 on the very first start; 0 before <see cref="Initialize"/>.</summary>
    int SessionNumber { get; }

    void Initialize();
}

/// <summary>Counts the stretches that the game spends in the foreground.</summary>
public interface IFocusSessionTracker
{
    int FocusSessionsNumber { get; }

    /// <summary>When the current stretch began, in UTC.</summary>
    DateTime FocusSessionStartTime { get; }
}
