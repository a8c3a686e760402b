namespace Velquor.Game.Level;

/// <summary>The board is full but has wrong letters.</summary>
public sealed record ShowMistakesCheckPopupEvent(int MistakesCount) : ILevelEvent;

/// <summary>What a mistakes check found.</summary>
public sealed record ShowMistakesCheckResultPopupEvent(int MistakesCount) : ILevelEvent;

/// <summary>Starts a mistakes check.</summary>
public sealed record ShowMistakesLevelEvent : ILevelEvent;

/// <summary>The player closed the result of a mistakes check.</summary>
public sealed record ReturnAfterMistakesCheckLevelEvent : ILevelEvent;

/// <summary>The moves have run out.</summary>
public sealed record ShowRevivePopupEvent : ILevelEvent;

/// <summary>The allowed mistakes have run out.</summary>
public sealed record ShowMistakesRevivePopupEvent : ILevelEvent;

/// <summary>The time of a daily level has run out.</summary>
public sealed record ShowDCRevivePopupEvent : ILevelEvent;

/// <summary>Asks for the moves mode to be explained.</summary>
public sealed record MovesModeTutorialPopupEvent : ILevelEvent;

/// <summary>Asks for the mistakes mode to be explained.</summary>
public sealed record MistakesModeTutorialPopupEvent : ILevelEvent;

/// <summary>Asks for the copy booster to be explained.</summary>
public sealed record BoosterCopyTutorialPopupEvent : ILevelEvent;

/// <summary>Asks for one kind of lock to be explained.</summary>
public sealed record LockersTutorialPopupEvent(int TutorialType) : ILevelEvent;

/// <summary>Shows or hides the gift of opened letters.</summary>
public sealed record OpenLettersPopupEvent(int TotalOpenLettersCount, int ExtraOpenLettersCount, bool State, Action? OnHide) : ILevelEvent;

/// <summary>An advert break begins (true) or ends.</summary>
public sealed record AdBreakPopupEvent(bool State) : ILevelEvent;

/// <summary>Another stage is shown.</summary>
public sealed record LevelStageChangedEvent(int CurrentStage) : ILevelEvent;

/// <summary>Another stage has been opened.</summary>
public sealed record LevelMaxStageChangedEvent(int MaxOpenStageIndex) : ILevelEvent;
