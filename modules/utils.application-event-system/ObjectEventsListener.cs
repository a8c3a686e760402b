namespace Velquor.Modules.Lifecycle;

/// <summary>The source of pause and focus changes.</summary>
public interface IObjectEventsListener
{
    event Action<bool> ApplicationPause;

    event Action<bool> ApplicationFocus;

    /// <summary>Hands over the work that a change has started, so that a closing window waits a moment for it.</summary>
    void DelayExitFor(Task work);
}

/// <summary>Passes on the engine's pause and focus changes.</summary>
public sealed class ObjectEventsListener(Application application) : IObjectEventsListener
{
    public event Action<bool> ApplicationPause
    {
        add => application.PauseChanged += value;
        remove => application.PauseChanged -= value;
    }

    public event Action<bool> ApplicationFocus
    {
        add => application.FocusChanged += value;
        remove => application.FocusChanged -= value;
    }

    public void DelayExitFor(Task work) => application.DelayExitFor(work);
}
