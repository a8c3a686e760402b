/*
 * Composes the backend modules in a headless host, with an HttpClient whose handler is the
 * scripted server, so requests stay in memory. Tests script Server.Answer, resolve services
 * through Get and let Host move the clock. The rig itself supplies the device identity and reports
 * the network as reachable.
 */
namespace Velquor.Tests.Modules;

/// <summary>The HTTP and account modules on a stepped clock, talking to a scripted server.</summary>
public sealed class BackendRig : IDeviceIdentity, IReachability, IDisposable
{
    private readonly Context context;

    public BackendRig(Action<ContainerBuilder>? install = null, string? dataPath = null)
    {
        Host = new HeadlessHost(dataPath: dataPath);
        Server = new ScriptedServer(Host.Loop);
        context = Host.Compose(builder =>
        {
            builder.RegisterModule<BackendModulesInstaller>();
            builder.RegisterInstance(new HttpClient(Server));
            // External ownership keeps the container from disposing the rig, whose own Dispose is
            // what tears down the host.
            builder.RegisterInstance(this).As<IDeviceIdentity>().As<IReachability>().ExternallyOwned();
            // Fails a test loudly if the settings ever lead to the native transport.
            builder.Register<INativeHttpSender>(_ => throw new InvalidOperationException("The shipped settings need no native sender."));
            // The two environments differ in both host and secret, so choosing the wrong one shows
            // in the address and in the signature.
            builder.RegisterInstance(new AuthorizedRequestBuilderConfiguration
            {
                Environments =
                [
                    new(ServerEnvironment.Development, "https://development.test", "other-secret"),
                    new(ServerEnvironment.Production, "https://backend.test", "test-secret"),
                ],
                GameEndPoint = "game",
            });
            // Runs last, so a test's registration takes precedence over one made above for the
            // same service.
            install?.Invoke(builder);
        });
    }

    public HeadlessHost Host { get; }

    public ScriptedServer Server { get; }

    public string DeviceId { get; set; } = "device-1";

    public bool IsReachable => true;

    public IUserService User => Get<IUserService>();

    /// <summary>
    /// Names the refresh token after the access token, as HoldToken does, so a test can tell which
    /// pair a renewal used.
    /// </summary>
    public static ServerReply Tokens(string access) =>
        ServerReply.Data($$"""{"accessToken":"{{access}}","refreshToken":"refresh-{{access}}","accounts":[{"userId":7}]}""");

    public T Get<T>()
        where T : notnull
    {
        // The test runner puts its own context in place after the constructor, which would add a frame to every await.
        Host.Loop.Enter();
        return context.Resolve<T>();
    }

    public void HoldToken(string access) => Get<IUserUpdateService>().UpdateToken(TokenPair.CreateTokenPair(access, $"refresh-{access}"));

    public void Dispose() => Host.Dispose();
}
