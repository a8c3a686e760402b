namespace Velquor.Platform;

/// <summary>Binds the shared HTTP client, and the local servers that answer it wherever the settings name no real one.</summary>
public sealed class NetworkModule(Preset preset) : Module
{
    /// <summary>Far above the largest reply that the servers send, far below what would strain the game.</summary>
    public const int MostReplyBytes = 8 << 20;

    protected override void Load(ContainerBuilder builder)
    {
        builder.Register(context => ServerSettings.Read(context.Resolve<Settings>())).SingleInstance();
        builder.Register(context => context.Resolve<ServerSettings>().Backend).SingleInstance();
        builder.Register(context => context.Resolve<ServerSettings>().Addresses).SingleInstance();

        builder.RegisterInstance(preset);
        builder.Bind<ServedConfiguration>();
        builder.Bind<AccountStore>();
        builder.Bind<LoginSessions>();
        builder.Bind<BackendRoutes>();
        builder.Bind<LocalBackend>();

        builder.Construct<OutsideWorldHandler>().As<HttpMessageHandler>().SingleInstance();
        builder.Register(context => CreateClient(context.Resolve<HttpMessageHandler>())).SingleInstance();
        builder.Bind<ManagedHttpSender>();
        builder.Bind<DesktopReachability>();
        builder.Bind<DeviceIdentity>();
    }

    // Time-outs belong to each request and run on the game's clock. A reply is read whole into memory, so a server that
    // sends without end is cut off.
    private static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MostReplyBytes };
}
