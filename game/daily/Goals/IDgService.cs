namespace Velquor.Game.Daily;

/// <summary>The goal day: which goals it has, when it ends, and how far the player is with its secret level.</summary>
public interface IDgService
{
    /// <summary><see cref="CurrentGoals"/> has been set for the day.</summary>
    event Action? FillCurrentGoals;

    /// <summary>The day's goals are about to be replaced or reset.</summary>
    event Action? ResetCurrentGoals;

    /// <summary>Counts days of play, not of the calendar, from 0; -1 before the first.</summary>
    int CurrentDay { get; }

    int CompletedDailyGoalsCount { get; }
    int LevelsToUnlock { get; }
    GoalDayData? CurrentGoals { get; }

    /// <summary>In local time.</summary>
    DateTime GoalsEndTime { get; }

    /// <summary>The name of the player's goal table.</summary>
    string Balance { get; }

    /// <summary>Available, and the player has won enough levels.</summary>
    bool IsDailyGoalsEnabled { get; }

    bool IsDailyGoalsAvailable { get; }
    bool IsSecretLevelOpened { get; }
    bool IsSecretLevelPassed { get; }
    bool IsSecretPopUpShowed { get; }

    /// <summary>Keeps the day from ending while its secret level is offered or played.</summary>
    void AddNewDayTransitionBlock();

    /// <summary>Puts today's goals in place, or starts the next day when this one has ended.</summary>
    void CheckCanStartDailyGoals();

    void IncrementCompletedDailyGoalsCount();

    void OpenSecretLevel(SecretLevelStartPlacement placement);

    void RemoveNewDayTransitionBlock();

    void SetSecretLevelIsOpen();

    void SetSecretLevelPassed();

    void SetSecretLevelPopUpShowed();
}
