namespace Velquor.Game.Analytics;

/// <summary>What level events report about the level, the player and the features, as it stands at the moment of asking.</summary>
public interface ILevelFacts
{
    LocaleCode Locale { get; }

    bool HasContentEnded { get; }

    bool IsRandomLevelForced { get; }

    bool IsHard { get; }

    int FontSize { get; }

    string DailyGoalsBalance { get; }

    string LevelType { get; }

    string LevelMode { get; }

    /// <summary>Both are 0 while no win-streak event runs.</summary>
    (int Wins, int SecondsLeft) WinStreak { get; }

    /// <summary>Null while the tap zone is not enlarged.</summary>
    float? TapZoneScale { get; }

    bool IsCipherRegenerated { get; }

    bool IsOpenLettersAvailable { get; }

    /// <summary>The letters opened at the start: how many, and which, as JSON.</summary>
    (int Count, string Json) OpenedLetters { get; }

    bool IsLockersAvailable { get; }

    bool IsAnyLockAvailable { get; }

    /// <summary>The locked letters: how many under each kind of lock, and which, as JSON.</summary>
    (int Lock1Count, int Lock2Count, string Json) LockedLetters { get; }

    /// <summary>Negative while the copy booster has never been granted.</summary>
    int CopyCount { get; }

    int HintCount { get; }

    int LivesCount { get; }

    /// <summary>Adds the words' latest errors to the level's stored totals, and answers those.</summary>
    IEnumerable<int> CollectWordErrors();
}
