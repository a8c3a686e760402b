namespace Velquor.Game.Services;

/// <summary>Binds the application's sound players and the click of its buttons.</summary>
public sealed class SoundInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindTemplate<SoundPlayer>(SfxController.UiSoundPlayerAssetKey);
        builder.Bind<SfxController>();
        builder.Bind<KitButtonSounds>();
    }
}

/// <summary>Binds a level's sounds.</summary>
public sealed class LevelSfxInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<LevelSoundStorage>();
        builder.Bind<LevelSfxManager>().NonLazy();
    }
}
