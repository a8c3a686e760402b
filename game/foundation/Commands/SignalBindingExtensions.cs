namespace Velquor.Game.Foundation;

/// <summary>Declares in one statement that an event runs a command.</summary>
public static class SignalBindingExtensions
{
    public static BindMessageFromBinder<TMessenger, TBaseEvent, TEvent> BindMessageToCommand<TMessenger, TBaseEvent, TEvent>(
        this ContainerBuilder builder)
        where TMessenger : Messenger<TBaseEvent>
        where TEvent : TBaseEvent => new(builder);
}
