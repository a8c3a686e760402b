namespace Velquor.Game.App;

/// <summary>A start-up step that has nothing to wait for.</summary>
public abstract class ImmediateStep : IInitialSequenceStep
{
    public Task Initialize(CancellationToken cancellationToken)
    {
        Run();
        return Task.CompletedTask;
    }

    protected abstract void Run();
}

/// <summary>Counts this start.</summary>
public sealed class SessionState(ISessionsTracker sessions) : ImmediateStep
{
    protected override void Run() => sessions.Initialize();
}

/// <summary>Waits until consent is settled.</summary>
public sealed class GdprState(IConsentService consent) : IInitialSequenceStep
{
    public Task Initialize(CancellationToken cancellationToken) => consent.TryShow(isUserUnderAgeOfConsent: false, cancellationToken);
}

/// <summary>Starts the ByteBrew analytics.</summary>
public sealed class ByteBrewInitStep(ByteBrewInitializationService byteBrew) : ImmediateStep
{
    protected override void Run() => byteBrew.Initialize();
}

/// <summary>Starts the attribution service and its listener.</summary>
public sealed class AppsflyerInitState(IAppsflyerService appsflyer, AppsflyerListenerService listener) : ImmediateStep
{
    protected override void Run()
    {
        appsflyer.Init();
        listener.Init();
    }
}

/// <summary>Starts the in-house analytics.</summary>
public sealed class AnalyticsStep(IInHouseAnalyticsInitializer inHouse, ISessionsTracker sessions, IAppsFlyerSdk attribution)
    : ImmediateStep
{
    protected override void Run() => inHouse.Initialize(new BaseParams(attribution.GetAppsFlyerId(), sessions.SessionNumber));
}

/// <summary>Starts the notifications and their analytics.</summary>
public sealed class NotificationsBootstrapStep(NotificationProvider notifications, INotificationAnalyticsProvider analytics)
    : IInitialSequenceStep
{
    public Task Initialize(CancellationToken cancellationToken)
    {
        analytics.SubscribeToAnalyticEvents();
        return notifications.Initialize(cancellationToken);
    }
}
