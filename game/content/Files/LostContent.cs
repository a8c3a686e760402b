namespace Velquor.Game.Content;

/// <summary>
/// Content of the installation that cannot be read, so that the player goes without it: levels, maps, categories. Each
/// damage is reported once, wherever it is met, and the window tells the player to install the game again.
/// </summary>
public sealed class LostContent
{
    private int count;

    /// <summary>Raised on the thread that met the damage, once for each damage.</summary>
    public event Action? Reported;

    public bool Any => Volatile.Read(ref count) > 0;

    public void Report()
    {
        Interlocked.Increment(ref count);
        Reported?.Invoke();
    }
}
