namespace Velquor.Modules.Analytics;

/// <summary>Identifies the game to ByteBrew. A class, not a record, so that printing it shows no key.</summary>
public sealed class ByteBrewSettings
{
    public bool AndroidEnabled { get; init; }

    public string AndroidGameID { get; init; } = "";

    public string AndroidSDKKey { get; init; } = "";
}

/// <summary>Binds the ByteBrew service, over the library if the platform has one.</summary>
public sealed class ByteBrewServiceInstaller : ModuleInstaller
{
    public override bool IsInstallOnProjectContext => true;

    public override int Order => 1;

    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<ByteBrewSettings>("byteBrew", SettingsJson.Default);
        builder.Register<IByteBrewDeviceProvider>(context => context.TryResolve<IByteBrewLibrary>(out var library)
            ? new ByteBrewAndroidProvider(library)
            : new ByteBrewStandaloneProvider(context.Resolve<ILogger<ByteBrewStandaloneProvider>>())).SingleInstance();
        builder.Bind<ByteBrewHandler>();
        builder.Bind<ByteBrewInitializationService>();
        builder.Bind<ByteBrewEventService>();
    }
}
