namespace Velquor.Game.Tutorial;

/// <summary>Something that the script can point at, lock and wait for.</summary>
public interface ITutorialUiElement
{
    string Id { get; }

    /// <summary>Where the pointer goes, on the canvas.</summary>
    Vector2 MainPosition { get; }

    /// <summary>Off, neither a click nor a physical key reaches the element.</summary>
    bool RaycastTarget { get; set; }

    Task Activate();

    Task Deactivate();

    void SetActive(bool active);
}

/// <summary>A view that knows the id under which the script finds it.</summary>
public interface IUiIdSource
{
    string ElementId { get; }
}

/// <summary>The id of an element whose view has none of its own.</summary>
public sealed record TutorialUiElementIdSource(string ElementId);

/// <summary>What an element does while it is pointed at.</summary>
public interface IActivatable
{
    Task Activate();

    Task Deactivate();
}
