namespace Velquor.Game.App;

/// <summary>The root view of a world. It knows what switching that world on and off means.</summary>
public abstract class StateFacade : View
{
    /// <summary>The world's own services and views.</summary>
    public Context World => Context;

    public virtual void SwitchOnState()
    {
        foreach (var part in Parts())
            part.InitStatePart();
    }

    public virtual void SwitchOffState()
    {
        foreach (var part in Parts())
            part.DisposeStatePart();
    }

    /// <summary>The parts that the facade itself starts and stops, in that order.</summary>
    protected virtual IReadOnlyList<IStatePart> Parts() => Context.All<IStatePart>();

    /// <summary>A view that the world's installer has bound, over the whole canvas.</summary>
    protected T Bound<T>() where T : Node => Context.Resolve<T>().Stretch();
}
