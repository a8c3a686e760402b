/*
 * Keeps a table from id to element, which each UIElement joins in its constructor and leaves by id
 * when its own cleanup runs, so a lookup finds only what is registered at that moment.
 */
namespace Velquor.Game.Board;

/// <summary>The side of the registry that elements see.</summary>
public interface IParentUIManager
{
    void AddUIElement(UIElement element);

    void RemoveUIElement(string id);
}

/// <summary>Finds the marked nodes of a level or of the main menu by id.</summary>
public sealed class UIManager(ILogger<UIManager> logger) : IParentUIManager, IInitializable, IStatePart, IDisposable
{
    private readonly Dictionary<string, UIElement> elements = [];
    private readonly ReactiveProperty<bool> isReady = new(false);

    public ReadOnlyReactiveProperty<bool> OnReady => isReady;

    /// <summary>
    /// Add throws on an id already present, so the earlier holder must be removed first.
    /// </summary>
    public void AddUIElement(UIElement element) => elements.Add(element.UIElementID, element);

    /// <summary>
    /// An absent id is ignored, so elements cleaned up after Dispose has emptied the table cause no
    /// error.
    /// </summary>
    public void RemoveUIElement(string id) => elements.Remove(id);

    public UIElement? FindUIElement(string id) => elements.GetValueOrDefault(id);

    public UIElement GetUIElement(string id)
    {
        if (FindUIElement(id) is { } element)
            return element;

        logger.LogError("Can't find UIElement {Id}", id);
        throw new KeyNotFoundException($"Can't find UIElement {id}");
    }

    public void Initialize() => isReady.Value = true;

    public void InitStatePart()
    {
    }

    public void DisposeStatePart()
    {
    }

    public void Dispose() => elements.Clear();
}
