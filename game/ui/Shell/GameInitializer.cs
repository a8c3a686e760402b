namespace Velquor.Game.Ui;

/// <summary>Says when the player's profile and the level path have both come to exist.</summary>
public sealed class GameInitializer(ReadOnlyReactiveProperty<IPlayerProfile?> profile, ReadOnlyReactiveProperty<TaskPathManager?> path)
    : IDisposable
{
    public ReadOnlyReactiveProperty<bool> GameInitialized { get; } =
        profile.WhereNotNull().Take(1).Zip(path.WhereNotNull().Take(1), (_, _) => true)
            .Concat(Observable.Never<bool>()).ToReadOnlyReactiveProperty();

    public void Dispose() => GameInitialized.Dispose();
}
