/*
 * Builds the client's modules around a HeadlessHost, with a ScriptedServer for the network and a
 * FakeDevice for the player, and logs in before the constructor returns. Requests go to
 * AnswerLocally, which asks the LocalBackend from the same container, unless Interfere has come
 * between. Interfere replaces the server's whole answer, so a second call ends the disturbance of
 * the first.
 */
using Velquor.Tests;

namespace Velquor.Game.Tests.Backend;

/// <summary>The game's backend client, logged in to the local backend over a line that a test can disturb.</summary>
internal sealed class SyncRig : IDisposable
{
    private readonly Context context;

    public SyncRig()
    {
        Server = new ScriptedServer(Host.Loop) { Answer = AnswerLocally };
        // Host and Configs have initialisers, which run before the constructor's body, so both can
        // be used here. The device starts with these balances and nothing unsent.
        Install = new BoosterCounts(
            Configs.Sections.BoostersConfig.MistakesCheckFromInstall, Configs.Sections.BoostersConfig.HintsFromInstall);
        Device = new FakeDevice { Balances = Install };
        context = Host.Compose(builder =>
        {
            builder.RegisterModule(new PlatformModule());
            builder.RegisterModule<BackendModulesInstaller>();
            builder.RegisterModule<LocalizationInstaller>();
            builder.RegisterModule<BackendInstaller>();
            Configs.Bind(builder);
            builder.RegisterModule<ApplicationEventSystemInstaller>();
            builder.RegisterModule<SessionTrackerInstaller>();
            builder.Bind<LoginStep>();
            // A synchronisation that tried to ask the player would fail the test here instead of
            // waiting for an answer.
            builder.Register<ILanguageChangePrompt>(_ => throw new InvalidOperationException("The synchronisation never asks the player."));
            builder.RegisterInstance<HttpMessageHandler>(Server);
            builder.RegisterInstance<IDeviceProgress>(Device);
        });
        Host.Await(Backend.CleanReLogin());
    }

    public HeadlessHost Host { get; } = new();

    public FixedConfigs Configs { get; } = new();

    public ScriptedServer Server { get; }

    public FakeDevice Device { get; }

    public BoosterCounts Install { get; }

    public IUserBackendService Backend => Get<IUserBackendService>();

    public T Get<T>()
        where T : notnull
    {
        Host.Loop.Enter();
        return context.Resolve<T>();
    }

    /// <summary>Puts a test between the client and one route. It is handed the call that lets the request through.</summary>
    public void Interfere(string route, Func<Func<ServerReply>, ServerReply> interference) =>
        Server.Answer = request => request.Is(route) ? interference(() => AnswerLocally(request)) : AnswerLocally(request);

    /// <summary>
    /// Reports the levels as ordinary ones, not rare, through the client itself, and fails the test
    /// at once if the backend refuses them.
    /// </summary>
    public void HaveOnServer(params string[] levels) =>
        Assert.True(Host.Await(Backend.TrySendLevelInfo([.. levels.Select(id => new LevelInfo(id, false))])));

    /// <summary>
    /// Loads through the client under test, so Backend.UserData is overwritten, and a disturbed
    /// init route disturbs this too.
    /// </summary>
    public UserDataWrapper OnServer()
    {
        Assert.True(Host.Await(Backend.TryLoadProgress(default)));
        return Backend.UserData!;
    }

    public BoosterCounts ServerBalances()
    {
        var progress = OnServer().UserProgress!;
        return new BoosterCounts(progress.BoostChecks!.Value, progress.BoostHints!.Value);
    }

    /// <summary>
    /// The user info has to come first, since its count of levels decides whether there is any
    /// progress to load.
    /// </summary>
    public void Load()
    {
        Host.Await(Backend.TryGetUserInfo());
        Host.Await(Get<IProgressInitService>().CheckAndLoadProgress(default));
    }

    public void Sync()
    {
        Load();
        Host.Await(Get<IProgressInitService>().ApplyProgressAsync());
    }

    public void Dispose() => Host.Dispose();

    private ServerReply AnswerLocally(ServerRequest request)
    {
        var reply = Get<LocalBackend>().Answer(new LocalRequest(request.Target, request.Token, request.Body));
        return new ServerReply((int)reply.Status, reply.Body);
    }
}
