namespace Velquor.Modules.Lifecycle;

/// <summary>When a listener is called: every listener of one level has finished before the next level begins.</summary>
public enum ListenerPriorityLevel
{
    High = 0,
    Normal = 1,
    Low = 2,
}

/// <summary>Where services register for pause and focus changes.</summary>
public interface IApplicationEventsListenerCollector
{
    /// <summary>Adds a registration; a listener added twice is called twice.</summary>
    void AddListener(IApplicationEventsListener listener, ListenerPriorityLevel priorityLevel);

    /// <summary>Removes the listener's earliest registration, if it has one.</summary>
    void RemoveListener(IApplicationEventsListener listener);
}
