/*
 * Checks when fetched remote configuration takes effect across app starts. Start builds a new
 * host, reads the mode before and after a fetch, and disposes the host. The starts share one data
 * folder, so their order matters: what one saves, the next begins with.
 */
namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
public sealed class ConfigurationLayersTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velquor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_fetch_in_time_applies_at_once_and_a_late_one_at_the_next_start()
    {
        // The first start has nothing saved and begins with Mistakes. The late fetch of Classic in
        // the second leaves Moves in force, and Classic appears as the third start's opening
        // value.
        Assert.Equal((ModeType.Mistakes, ModeType.Moves), Start("manual", isFetchInTime: true));
        Assert.Equal((ModeType.Moves, ModeType.Moves), Start("classic", isFetchInTime: false));
        Assert.Equal((ModeType.Classic, ModeType.Mistakes), Start("adverts", isFetchInTime: true));
    }

    private (ModeType BeforeFetch, ModeType AfterFetch) Start(string preset, bool isFetchInTime)
    {
        using var host = new HeadlessHost(dataPath: folder);
        var context = host.Compose(builder => builder
            .RegisterModule(new PlatformModule(Preset.Load(preset)))
            .RegisterModule<BackendModulesInstaller>()
            .RegisterModule<SegmentationInstaller>());
        var service = context.Resolve<IRemoteSegmentationInitialization<RemoteData<RemoteConfigs>>>();
        var adapter = context.Resolve<RemoteConfigsAdapter>();
        Assert.Null(context.Resolve<NoInternetConfigProvider>().GetConfigInstance());

        host.Await(service.Initialize(DefaultRemoteConfigs.Load().ToDocument(), adapter));
        var modes = context.Resolve<ModeConfigProvider>().GetConfigInstance();
        // Read now because the same config object is asked again after the fetch and may then give
        // another mode.
        var beforeFetch = modes.DefaultMode;

        var update = new ConfigBackgroundUpdateInfoProvider();
        update.SetConfigUpdateState(isFetchInTime);
        Assert.True(host.Await(context.Resolve<ILoginService>().Login(new LoginInfo("id", true), default, new LoginConfiguration())));
        Assert.True(host.Await(service.Fetch(adapter, update, CancellationToken.None)));
        return (beforeFetch, modes.DefaultMode);
    }
}
