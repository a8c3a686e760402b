namespace Velquor.Game.Level;

/// <summary>A state part that is also a view.</summary>
public abstract class StatePartView : View, IStatePart
{
    public abstract void DisposeStatePart();

    public abstract void InitStatePart();
}
