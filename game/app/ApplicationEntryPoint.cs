using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Extensions.Logging.Abstractions;

namespace Velquor.Game.App;

/// <summary>Where the game begins, in a window or without one.</summary>
public static class ApplicationEntryPoint
{
    private const int ReservedMemory = 10;
    private const int MegaByte = 1 << 20;

    /// <summary>
    /// Lays out and paints the loading screen once, off-screen and on the calling thread, and then throws it away. Run on
    /// a worker while the display opens, it makes ready the code, the typeface and the logo that the first frame needs.
    /// </summary>
    public static void RehearseFirstFrame() => Scene.Rehearse(new Preloader());

    /// <summary>
    /// Readies the JSON contracts of the records that start-up reads and writes, and the code that reads and writes them, for
    /// every kind of JSON that holds them; rehearses laying a configuration over another and adapting it; and rehearses an
    /// exchange with a server and the hashes of its signatures and of stored files.
    /// Run on a worker while the game is composed, it spares the start-up steps that work; it touches nothing of a game.
    /// </summary>
    public static void PrepareStartupSteps() => Parallel.Invoke(
        WebTransfer.Rehearse,
        // The first hashes load the system's cryptography: the signatures of the first requests, the checks of stored files.
        () =>
        {
            _ = CustomMD5Encryptor.GetMD5Hash("", "");
            _ = SHA256.HashData([]);
        },
        () => ContentJson.Prepare(
            typeof(DefaultRemoteConfigs), typeof(UITranslationContainer), typeof(FilesManifestHash), typeof(FilesManifest),
            typeof(LevelMapData), typeof(CategoriesData), typeof(MapSO), typeof(LevelDto)),
        () =>
        {
            JsonContracts.Prepare(
                WireJson.Options,
                typeof(RemoteData<RemoteConfigs>), typeof(RemoteUserData), typeof(AuthorizationRequestData), typeof(AuthorizedRequest),
                typeof(RequestObject<JsonElement>), typeof(ResponseError), typeof(ResponseData<AuthorizationResponseData>),
                typeof(IpApiData), typeof(ResponseData<UserInfoData>), typeof(ResponseData<UserDataWrapper>), typeof(ByteLog),
                typeof(InHouseAnalyticsRequest));
            // The stored configuration is laid over the built-in one, and adapted, early in start-up.
            new RemoteConfigsAdapter(NullLogger<RemoteConfigsAdapter>.Instance).AdaptConfig(JsonOverlay.Rehearse<RemoteData<RemoteConfigs>>());
        },
        () => StoredJson.Prepare(
            typeof(PlayerData), typeof(DeviceData), typeof(StatisticRecord), typeof(Dictionary<GameDifficulty, int>)));

    /// <summary>
    /// Builds the game's container once, on the calling thread, makes nothing in it and throws it away; then reads every
    /// section of the given settings that it binds. Run on a worker while the display opens, it makes ready the code that
    /// composing the game runs and the readers of the settings that its services take.
    /// </summary>
    public static void RehearseComposing(Module outside, Func<Settings> settings)
    {
        using var rehearsal = new Context(builder => Install(builder, outside));
        rehearsal.ReadEverySection(settings());
    }

    /// <summary>Composes the game on a host and sets it going. The host runs the frames, and disposes the context.</summary>
    /// <param name="outside">Binds the outside world. It is registered last, so it can also replace any service of the game.</param>
    /// <param name="present">Puts the scene on the screen. Called with only the logo on it, before the slow work of composing.</param>
    public static Context Run(GameHost host, Module outside, Action? present = null)
    {
        var preloader = host.Scene.Root.Add(new Preloader());
        present?.Invoke();
        var context = host.Compose(builder =>
        {
            builder.RegisterInstance(preloader);
            Install(builder, outside);
        });

        _ = Task.Run(context.ReadConstructorsAhead);
        var logger = context.Resolve<ILoggerFactory>().CreateLogger(nameof(ApplicationEntryPoint));
        logger.LogDebug("Additional reserved memory: {Megabytes} MB", ReservedMemory);
        NativeHeapControl.ReserveMemory(ReservedMemory * MegaByte);
        logger.LogDebug("Application installing started!");
        return context.Start();
    }

    private static void Install(ContainerBuilder builder, Module outside)
    {
        builder.RegisterModule<ProjectInstaller>();
        builder.RegisterModule(outside);
    }
}
