namespace Velquor.Game.Screens;

/// <summary>Asks for the language page.</summary>
public sealed record CallLanguageScreenEvent(bool Show = true) : ILevelEvent;

/// <summary>The language warning closed without a change.</summary>
public sealed record CallLanguageSelectionFailed : ILevelEvent;

/// <summary>A new language has been accepted, and the game is about to reload.</summary>
public sealed record ChangeLanguageEvent : ILevelEvent;
