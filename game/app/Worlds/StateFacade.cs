namespace Velquor.Game.App;

/// <summary>The root view of a world. It knows what switching that world on and off means.</summary>
public abstract class StateFacade : View
{
    public abstract void SwitchOnState();

    public abstract void SwitchOffState();

    /// <summary>A view that the world's installer has bound, over the whole canvas.</summary>
    protected T Bound<T>() where T : Node => Context.Resolve<T>().Stretch();
}
