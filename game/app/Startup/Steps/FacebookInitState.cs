namespace Velquor.Game.App;

/// <summary>Starts the Facebook SDK. Start-up goes on whether or not it does.</summary>
public sealed class FacebookInitState(IFacebookSdk facebook, ILogger<FacebookInitState> logger) : IInitialSequenceStep
{
    public async Task Initialize(CancellationToken cancellationToken)
    {
        if (!facebook.IsInitialized)
        {
            var answered = new TaskCompletionSource();
            facebook.Init(() => answered.TrySetResult());
            await answered.Task;
        }

        if (facebook.IsInitialized)
            facebook.ActivateApp();
        else
            logger.LogWarning("Failed to initialize the Facebook SDK");
    }
}
