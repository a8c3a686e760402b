namespace Velquor.Modules.Accounts;

/// <summary>Repeats the login in the background until the user is authorised.</summary>
public interface ILoginWatchdog
{
    /// <summary>Returns at once. Does nothing while it runs already or the user is authorised.</summary>
    void Run(LoginInfo loginInfo);
}

/// <inheritdoc cref="ILoginWatchdog"/>
public sealed class LoginWatchdog(
    ILoginService login,
    IUserService user,
    IClock clock,
    LoginWatchdogSettings settings,
    LoginWatchdogLogger logger)
    : ILoginWatchdog, IDisposable
{
    private const string LogTag = "[LoginWatchdog]";

    private readonly LoginConfiguration singleAttempt = new LoginConfiguration().ConfigureRetry(RequestRetryService.Never);
    private CancellationTokenSource? cancellation;
    private bool isRunning;

    public void Run(LoginInfo loginInfo)
    {
        if (isRunning)
        {
            logger.LogWarning("{Tag} Already running. You should not run it twice.", LogTag);
            return;
        }

        if (user.IsAuthorized())
        {
            logger.LogInformation("{Tag} User is already authorized. Stop running.", LogTag);
            return;
        }

        logger.LogInformation("{Tag} Login Watchdog Run.", LogTag);
        isRunning = true;
        cancellation = new CancellationTokenSource();
        CheckAuthorizationStatus(loginInfo, cancellation.Token).Forget();
    }

    public void Dispose()
    {
        if (isRunning)
            StopRunning();
    }

    private async Task CheckAuthorizationStatus(LoginInfo loginInfo, CancellationToken token)
    {
        try
        {
            // The pause grows, so that a server that is down for hours is not asked every few seconds all that time.
            for (var failures = 1; !user.IsAuthorized() && !token.IsCancellationRequested; failures++)
            {
                if (await TryLogin(loginInfo, token))
                {
                    logger.LogInformation("{Tag} User is already authorized", LogTag);
                    break;
                }

                var seconds = Backoff.Seconds(failures, Math.Max(settings.LoginDelaySec, 1));
                logger.LogInformation("{Tag} Rechecking authorization status in {Seconds} seconds", LogTag, seconds);
                await clock.Delay(seconds, token);
            }

            token.ThrowIfCancellationRequested();
        }
        catch (OperationCanceledException)
        {
            logger.LogInformation("{Tag} Cancelled.", LogTag);
        }
        catch (Exception failure)
        {
            logger.LogError(failure, "{Tag} Can't re authorize.", LogTag);
        }

        // A loop stopped from outside stops once more, as it ends; one that a newer run replaced leaves that run alone.
        if (cancellation is null || cancellation.Token == token)
            StopRunning();
    }

    private void StopRunning()
    {
        var source = cancellation;
        cancellation = null;
        isRunning = false;
        logger.LogInformation("{Tag} Stop running.", LogTag);

        // Cancelling runs the loop's own ending at once, so it comes after this stop is complete and logged.
        source?.Cancel();
        source?.Dispose();
    }

    private async Task<bool> TryLogin(LoginInfo loginInfo, CancellationToken token)
    {
        logger.LogInformation("{Tag} Try update authorization status", LogTag);
        var isAuthorized = await login.Login(loginInfo, token, singleAttempt);
        logger.LogInformation("{Tag} User is authorized : {IsAuthorized}", LogTag, isAuthorized);
        return isAuthorized;
    }
}
