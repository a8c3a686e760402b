namespace Velquor.Game.Foundation;

/// <summary>Work that an installer binds to an event with <see cref="SignalBindingExtensions.BindMessageToCommand"/>.</summary>
public abstract class CustomCommand<TEventBase>
{
    public abstract void Execute(TEventBase evt);
}
