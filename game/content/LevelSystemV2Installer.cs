namespace Velquor.Game.Content;

/// <summary>Binds the level content: its files, its provider, and the search for the next level.</summary>
public sealed class LevelSystemV2Installer : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Register((Application application, WebAddresses addresses) =>
            new ContentPaths(BuiltInFiles.Root, application.PersistentDataPath, addresses)).SingleInstance();
        builder.BindAsset(
            Constants.LockedLevelsFileName, () => MapSO.Installed("config/locked-levels.json", BuiltInFiles.ReadText));
        builder.Bind<LostContent>();
        builder.Bind<BackendFilesLoader>();
        builder.Bind<LevelProvider>();
        builder.Bind<NextLevelFinder>();
        builder.Bind<DataTransfer>();
    }
}
