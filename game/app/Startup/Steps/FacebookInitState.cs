/*
 * Turns the SDK's callback into a task: Initialize returns a task that OnInitialized completes
 * once the SDK has answered.
 */
namespace Velquor.Game.App;

/// <summary>Starts the Facebook SDK. Start-up goes on whether or not it does.</summary>
public sealed class FacebookInitState(IFacebookSdk facebook, ILogger<FacebookInitState> logger) : IInitialSequenceStep
{
    private TaskCompletionSource? initialized;

    public Task Initialize(CancellationToken cancellationToken)
    {
        if (facebook.IsInitialized)
        {
            facebook.ActivateApp();
            return Task.CompletedTask;
        }

        initialized = new TaskCompletionSource();
        facebook.Init(OnInitialized);
        return initialized.Task;
    }

    private void OnInitialized()
    {
        if (facebook.IsInitialized)
            facebook.ActivateApp();
        else
            logger.LogWarning("Failed to initialize the Facebook SDK");
        // Completed after a failed initialisation too, because whoever awaits the step would
        // otherwise wait for ever. A repeated callback does no harm, as TrySetResult ignores a
        // task already completed.
        initialized?.TrySetResult();
    }
}
