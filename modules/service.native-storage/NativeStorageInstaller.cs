namespace Velquor.Modules.Accounts;

/// <summary>The settings of the native key store.</summary>
public sealed record NativeStorageSettings
{
    public bool Verbose { get; init; }
}

/// <summary>The logger of the native key store.</summary>
public sealed class NativeStorageLogger(ILogger<NativeStorageLogger> inner, NativeStorageSettings settings)
    : ModuleLogger(inner, () => settings.Verbose);

/// <summary>Binds the native key store.</summary>
public sealed class NativeStorageInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterInstance(new NativeStorageSettings());
        builder.Construct<NativeStorageLogger>().SingleInstance();
        builder.Bind<DefaultNativeStorageService>();
    }
}
