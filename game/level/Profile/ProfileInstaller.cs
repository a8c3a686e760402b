/*
 * Registers the profile's collaborators, and the holders through which the profile and the level
 * path are published once they are ready. PlayerProfile takes the writable holder and puts itself
 * in it at the end of InitAsync.
 */
namespace Velquor.Game.Level;

/// <summary>The profile's components and the level path. The profile itself is bound with the start-up steps.</summary>
public sealed class ProfileInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<StoredJson>();
        builder.Bind<PlayerProfileInfo>();
        builder.Bind<PlayerProfileSetter>();
        builder.Bind<PreferencesStorage>();
        builder.Bind<PlayerProfileSituation>();
        builder.Bind<PlayerKeyHandler>();
        builder.Bind<PlayerProfileTaskHandler>();
        builder.Bind<PlayerProfileMigration>();
        builder.Bind<PlayerProgressHandler>();
        builder.Bind<LevelHashGuard>();
        builder.Bind<FailedTries>();
        builder.Bind<WinRecorder>();
        builder.Bind<TaskPathManager>().NonLazy();
        builder.Bind<GameDifficultyController>();
        builder.Construct<WordManagerServices>();
        BindHolder<IPlayerProfile>(builder);
        BindHolder<TaskPathManager>(builder);
    }

    /// <summary>
    /// One instance serves under both types, so a value set through the writable type reaches those
    /// who hold the read-only one. It starts out as null.
    /// </summary>
    private static void BindHolder<T>(ContainerBuilder builder) where T : class =>
        builder.Register(_ => new ReactiveProperty<T?>()).AsSelf().As<ReadOnlyReactiveProperty<T?>>().SingleInstance();
}
