namespace Velquor.Platform;

/// <summary>Binds what stands on a desktop for everything outside the game.</summary>
public sealed class PlatformModule : Module
{
    protected override void Load(ContainerBuilder builder)
    {
    }
}
