namespace Velquor.Game.Level;

/// <summary>A hint was asked for with none left.</summary>
public sealed record RunOutOfTipsEvent : ILevelEvent;

/// <summary>The last hint is being spent: the hint key turns into an advert offer.</summary>
public sealed record UIHintsRewordedCompleteEvent(bool IgnoreCheck) : ILevelEvent;

/// <summary>The advert for hints is over, whatever its outcome.</summary>
public sealed record UIHintsNormalEvent : ILevelEvent;

/// <summary>The advert for hints is loading.</summary>
public sealed record UIHintsRewordedLoadedEvent : ILevelEvent;

/// <summary>The advert for hints cannot be reached.</summary>
public sealed record UIHintsDisconnectEvent : ILevelEvent;

/// <summary>Switches the hint key off.</summary>
public sealed record UIHintsNotInteractableButtonEvent : ILevelEvent;

/// <summary>Asks for the hint balance to be looked at.</summary>
public sealed record CheckQuantityHintsEvent : ILevelEvent;

/// <summary>Asks for the hint in use to be forgotten.</summary>
public sealed record ResetUsageCurrentHint : ILevelEvent;

/// <summary>Credits boosters; the source goes to analytics.</summary>
public sealed record AddHintsFromShopLevelEvent(int AdditionHintsCount, int AdditionMistakesCheckCount, string Source) : ILevelEvent;

/// <summary>Ends the running sweep over the board.</summary>
public sealed record CompleteHintsAnimationEvent : ILevelEvent;
