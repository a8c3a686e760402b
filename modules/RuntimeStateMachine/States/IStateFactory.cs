namespace Velquor.Modules.StateMachines;

/// <summary>Makes the state object for each entry.</summary>
public interface IStateFactory
{
    T Create<T>()
        where T : class, IState;

    object Create(Type type);
}
