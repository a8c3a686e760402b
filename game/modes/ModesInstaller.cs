namespace Velquor.Game.Modes;

/// <summary>What the modes share. Their services are bound with the start-up steps, and their controllers with the level.</summary>
public sealed class ModesInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<LevelAdverts>();
        builder.Construct<ReviveServices>();
    }
}
