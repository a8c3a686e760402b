namespace Velquor.Game.Foundation;

/// <summary>A saved component that a game has one of. Others reach it through its <see cref="IInstanceContainer{TObj}"/>.</summary>
public abstract class SingletonSaveStateComponent<T, TState>(IInstanceContainer<T> holder, Saves saves, Application application)
    : SaveStateComponent<TState>(saves, application)
    where T : class
    where TState : class, new()
{
    protected override void Awake()
    {
        base.Awake();
        holder.Attach(Node.Get<T>()!);
    }
}
