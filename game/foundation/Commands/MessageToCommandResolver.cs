namespace Velquor.Game.Foundation;

/// <summary>Runs a command for every event of one type, for as long as the scope that made it lives.</summary>
public sealed class MessageToCommandResolver<TMessenger, TBaseEvent, TEvent, TCommand> : IDisposable
    where TMessenger : Messenger<TBaseEvent>
    where TEvent : TBaseEvent
    where TCommand : CustomCommand<TEvent>
{
    private readonly TCommand command;
    private readonly IDisposable subscription;

    public MessageToCommandResolver(TMessenger messenger, TCommand command)
    {
        this.command = command;
        subscription = messenger.Subscribe<TEvent>(Execute);
    }

    public void Dispose() => subscription.Dispose();

    private void Execute(TEvent evt) => command.Execute(evt);
}
