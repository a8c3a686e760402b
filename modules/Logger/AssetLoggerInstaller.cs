namespace Velquor.Modules.Common;

/// <summary>The loggers' installer as the asset catalog keeps it.</summary>
public sealed class AssetLoggerInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.RegisterModule<LoggerInstaller>();
}
