using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.StateMachines;

/// <summary>Makes state classes creatable. The machine disposes its states, so the container keeps no hold of them.</summary>
public static class StateContainerExtensions
{
    public static void BindState<[DynamicallyAccessedMembers(Bindings.Constructed)] TState>(this ContainerBuilder builder)
        where TState : StateBase => builder.BindState<TState, TState>();

    public static void BindState<TAbstractState, [DynamicallyAccessedMembers(Bindings.Constructed)] TState>(this ContainerBuilder builder)
        where TAbstractState : StateBase
        where TState : TAbstractState => builder.Construct<TState>().As<TAbstractState>().ExternallyOwned();
}
