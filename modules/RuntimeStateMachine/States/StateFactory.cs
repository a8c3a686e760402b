namespace Velquor.Modules.StateMachines;

/// <summary>Takes states from the container, where they are bound as transient.</summary>
public sealed class StateFactory(ILifetimeScope container) : IStateFactory
{
    public T Create<T>()
        where T : class, IState => container.Resolve<T>();

    public object Create(Type type) => container.Resolve(type);
}
