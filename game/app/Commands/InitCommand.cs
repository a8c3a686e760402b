namespace Velquor.Game.App;

/// <summary>A one-shot command on the way from start-up to the first screen.</summary>
public abstract class InitCommand
{
    public Task Execute() => ExecuteInternal();

    protected abstract Task ExecuteInternal();
}
