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
    private CancellationTokenSource? running;

    public void Run(LoginInfo loginInfo)
    {
        if (running is not null)
            logger.LogWarning("{Tag} Already running. You should not run it twice.", LogTag);
        else if (user.IsAuthorized())
            logger.LogInformation("{Tag} User is already authorized. Stop running.", LogTag);
        else
            Watch(loginInfo).Forget();
    }

    public void Dispose() => running?.Cancel();

    private async Task Watch(LoginInfo loginInfo)
    {
        logger.LogInformation("{Tag} Login Watchdog Run.", LogTag);
        using var source = running = new CancellationTokenSource();
        try
        {
            // The pause grows, so that a server that is down for hours is not asked every few seconds all that time.
            for (var failures = 1; !user.IsAuthorized() && !await TryLogin(loginInfo, source.Token); failures++)
            {
                var seconds = Backoff.Seconds(failures, Math.Max(settings.LoginDelaySec, 1));
                logger.LogInformation("{Tag} Rechecking authorization status in {Seconds} seconds", LogTag, seconds);
                await clock.Delay(seconds, source.Token);
            }

            logger.LogInformation("{Tag} User is already authorized", LogTag);
        }
        catch (OperationCanceledException)
        {
            logger.LogInformation("{Tag} Cancelled.", LogTag);
        }
        catch (Exception failure)
        {
            logger.LogError(failure, "{Tag} Can't re authorize.", LogTag);
        }
        finally
        {
            running = null;
            logger.LogInformation("{Tag} Stop running.", LogTag);
        }
    }

    private async Task<bool> TryLogin(LoginInfo loginInfo, CancellationToken token)
    {
        logger.LogInformation("{Tag} Try update authorization status", LogTag);
        var isAuthorized = await login.Login(loginInfo, token, singleAttempt);
        logger.LogInformation("{Tag} User is authorized : {IsAuthorized}", LogTag, isAuthorized);
        return isAuthorized;
    }
}
