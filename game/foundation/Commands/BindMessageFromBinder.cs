/*
 * Registers the command and a resolver as single instances when To is called; the resolver
 * subscribes to the messenger and passes each event to the command.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Game.Foundation;

/// <summary>An event-to-command binding that still waits for its command.</summary>
public sealed class BindMessageFromBinder<TMessenger, TBaseEvent, TEvent>(ContainerBuilder builder)
    where TMessenger : Messenger<TBaseEvent>
    where TEvent : TBaseEvent
{
    private bool isBound;

    public BindMessageFromBinder<TMessenger, TBaseEvent, TEvent> To<[DynamicallyAccessedMembers(Bindings.Constructed)] TCommand>()
        where TCommand : CustomCommand<TEvent>
    {
        // Checked before anything is registered, so a refused second call leaves the first binding
        // intact.
        if (isBound)
        {
            throw new InvalidOperationException($"This binding of {typeof(TEvent).Name} already has a command.");
        }

        isBound = true;
        builder.Construct<TCommand>().SingleInstance();
        // The resolver subscribes in its constructor, so events reach the command only once it has
        // been built.
        builder.Construct<MessageToCommandResolver<TMessenger, TBaseEvent, TEvent, TCommand>>().SingleInstance().NonLazy();
        return this;
    }
}
