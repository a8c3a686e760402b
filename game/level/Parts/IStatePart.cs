namespace Velquor.Game.Level;

/// <summary>Something that lives while a root state is on screen. It may be initialised again after it was disposed.</summary>
public interface IStatePart
{
    /// <summary>Releases every subscription, timer and wait that <see cref="InitStatePart"/> began.</summary>
    void DisposeStatePart();

    void InitStatePart();
}
