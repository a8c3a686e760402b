namespace Velquor.Game.Screens;

/// <summary>Counts what lies in front of the level, so that the back key can leave it alone.</summary>
public interface IForegroundUIViewHandler
{
    int OpenedPopups { get; }

    void AddOpenedView(Node view);

    void RemoveOpenedView(Node view);
}

/// <inheritdoc />
public sealed class ForegroundUIViewHandler(ILogger<ForegroundUIViewHandler> logger) : IForegroundUIViewHandler
{
    private readonly HashSet<Node> opened = [];

    // A level that is left in the middle of an animation never takes its entry back.
    public int OpenedPopups => opened.Count(view => !view.IsDestroyed);

    public void AddOpenedView(Node view)
    {
        opened.RemoveWhere(listed => listed.IsDestroyed);
        if (!opened.Add(view))
            logger.LogError("You try to add already exists view {View}", view);
    }

    public void RemoveOpenedView(Node view) => opened.Remove(view);
}
