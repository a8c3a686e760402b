namespace Velquor.Game.Level;

/// <summary>Brings the level's parts up.</summary>
public sealed record StartLevelPartsEvent : IBootstrapLevelEvent;

/// <summary>Takes the level's parts down.</summary>
public sealed record FinishLevelPartsEvent : IBootstrapLevelEvent;

/// <summary>The board or the menu is built; a saved level has not been applied yet.</summary>
public sealed record LevelSystemsInitializationStartEvent : ILevelEvent;

/// <summary>Comes right before <see cref="UIBuiltEvent"/>.</summary>
public sealed record PreUIBuiltEvent : ILevelEvent;

/// <summary>The board is built. <paramref name="Keys"/> holds one cell for each cipher number.</summary>
public sealed record UIBuiltEvent(IReadOnlyList<IKey> AllKeys, IReadOnlyList<IKey> Keys) : ILevelEvent;

/// <summary>The saved level, if there was one, is on the board.</summary>
public sealed record SituationLoadedEvent : ILevelEvent;

/// <summary>The fade is gone and the player sees the level.</summary>
public sealed record LevelStartedLevelEvent : ILevelEvent;

/// <summary>The last letter is in and the win's motions begin: the level takes no more input.</summary>
public sealed record WinBegunEvent : ILevelEvent;

/// <summary>The board is solved: starts the win.</summary>
public sealed record DecodedAllWordEvent : ILevelEvent;

/// <summary>The win has been counted.</summary>
public sealed record LevelWinEvent : ILevelEvent;

/// <summary>The level is about to be built again from nothing.</summary>
public sealed record LevelRestartEvent : ILevelEvent;

/// <summary>The player restarts after failing.</summary>
public sealed record LevelRestartOrReviveEvent : ILevelEvent;

/// <summary>The player declined a revive and gave the level up.</summary>
public sealed record LevelReviveClosedEvent : ILevelEvent;

/// <summary>The player earned a second chance.</summary>
public sealed record UseReviveLevelEvent : ILevelEvent;

/// <summary>The player skipped the level.</summary>
public sealed record SkipLevelLevelEvent : ILevelEvent;

/// <summary>Asks for the unfinished level and its counters to be stored.</summary>
public sealed record SaveProgressEvent : ILevelEvent;

/// <summary>Switches the storing of the unfinished level.</summary>
public sealed record ChangeSavingStatus(bool Do_save) : ILevelEvent;

/// <summary>The next category opens.</summary>
public sealed record OpenNewCategoryEvent : ILevelEvent;

/// <summary>The won level was the last of its category.</summary>
public sealed record GetCategoryRewardLevelEvent : ILevelEvent;
