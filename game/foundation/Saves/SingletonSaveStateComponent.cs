namespace Velquor.Game.Foundation;

/// <summary>
/// A saved component that a game has one of. Others reach the last one made through <see cref="Instance"/>, or, within
/// one game of several in a process, through its <see cref="IInstanceContainer{TObj}"/>.
/// </summary>
public abstract class SingletonSaveStateComponent<T, TState>(IInstanceContainer<T> holder, Saves saves, Application application)
    : SaveStateComponent<TState>(saves, application)
    where T : class
    where TState : class, new()
{
    /// <summary>The last one made; destroying it does not clear this.</summary>
    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Instance = Node.Get<T>();
        holder.Attach(Instance!);
    }
}
