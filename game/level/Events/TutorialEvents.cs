namespace Velquor.Game.Level;

/// <summary>Sends the tutorial's pointer to an element and waits for a tap on it.</summary>
public sealed record TutorialElementSelectedEvent(float Speed, string TutorialElementName) : ILevelEvent;

/// <summary>An element that the tutorial can point at has appeared.</summary>
public sealed record UiBlockerAppearanceEvent(ITutorialUiElement Element) : ITutorialEvent;

/// <summary>Such an element was tapped.</summary>
public sealed record UiElementClickedEvent(string ElementId) : ITutorialEvent;
