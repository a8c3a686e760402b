namespace Velquor.Game.App;

/// <summary>Logs the device in once, and leaves further attempts to the watchdog.</summary>
public sealed class LoginStep(ILoginService login, ILoginWatchdog watchdog, ISessionsTracker sessions, IAppsFlyerSdk attribution)
    : IInitialSequenceStep
{
    public async Task Initialize(CancellationToken cancellationToken)
    {
        var info = new LoginInfo(attribution.GetAppsFlyerId(), isFirstSession: sessions.SessionNumber == 1);
        await login.Login(info, cancellationToken);
        watchdog.Run(info);
    }
}
