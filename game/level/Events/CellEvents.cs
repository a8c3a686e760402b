namespace Velquor.Game.Level;

/// <summary>Asks for a symbol to be put into a cell.</summary>
public sealed record ChangeSymbolEvent(UIKey Key, int Number, bool FromSave, string PreviousSymbol, string Symbol) : ILevelEvent;

/// <summary>What a cell shows, or its lock, has changed.</summary>
public sealed record KeySymbolChangedEvent(string Symbol, UIKey Key, bool FromSave) : ILevelEvent;

/// <summary>A symbol, "?" included, went into an open cell.</summary>
public sealed record UIKeySymbolEnterEvent(IKey Key, string Symbol) : ILevelEvent;

/// <summary>A wrong letter went into a cell.</summary>
public sealed record UIKeyMistakeEvent(IKey Key, string Symbol) : ILevelEvent;

/// <summary>A letter was judged right as it was typed.</summary>
public sealed record CorrectSymbolEnteredEvent(UIKey Key) : ILevelEvent;

/// <summary>Asks for every cell of a cipher number to be blocked.</summary>
public sealed record BlockKeyLevelEvent(int Number) : ILevelEvent;

/// <summary>Asks for a cell to be highlighted.</summary>
public sealed record HighlightKeyEvent(UIKey UIKey) : ILevelEvent;

/// <summary>A cell has become the selected one.</summary>
public readonly record struct SelectKeyEvent(UIKey Key) : ILevelEvent;

/// <summary>A word's cursor is moving on from a changed cell.</summary>
public sealed record SelectedKeyChangedEvent(UIKey Key, Word Word) : ILevelEvent;

/// <summary>A cell was selected in its word, by a tap or after input.</summary>
public sealed record SelectedKeyToWordLevelEvent(bool ChangedAfterInput, UIKey UIKey) : ILevelEvent;

/// <summary>Asks for the first free cell of the shown stage to be selected.</summary>
public sealed record SelectAnyKey : ILevelEvent;

/// <summary>Asks for no cell to be highlighted.</summary>
public sealed record UnSelectAllKeys : ILevelEvent;

/// <summary>Asks for the selected cell to be highlighted again.</summary>
public sealed record UpdateSelectedKeyHighlight : ILevelEvent;

/// <summary>Switches the keyboard's input and its visibility.</summary>
public sealed record ChangeKeyboardStatusEvent(bool IsKeyboardOn, bool ShowKeyboard) : ILevelEvent;

/// <summary>Asks for the undo history to be emptied.</summary>
public sealed record ClearKeyboardEnterHistory : ILevelEvent;

/// <summary>The level's background was tapped.</summary>
public sealed record BackGroundClickEvent : ILevelEvent;

/// <summary>A symbol of the older entry area was tapped.</summary>
public sealed record KeyViewUserSelectEvent(Node KeyView) : IKeyboardEvent;

/// <summary>A symbol for the older entry area.</summary>
public sealed record SymbolEnteredEvent(char Symbol) : IKeyboardEvent;
