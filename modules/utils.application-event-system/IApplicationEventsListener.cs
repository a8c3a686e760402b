namespace Velquor.Modules.Lifecycle;

/// <summary>Hears the player leave the game and come back. Implement only the operation you need.</summary>
public interface IApplicationEventsListener
{
    Task OnPause(bool isPause, CancellationToken cancellationToken) => Task.CompletedTask;

    Task OnFocus(bool isFocus, CancellationToken cancellationToken) => Task.CompletedTask;
}
