namespace Velquor.Game.Daily;

/// <summary>The older daily challenge, which runs while the monthly calendar is switched off.</summary>
public interface IDailyChallengeService
{
    /// <summary>The entry points may be shown as usable.</summary>
    bool IsAvailable { get; }

    /// <summary>The player has opened the feature.</summary>
    bool IsActive { get; }

    bool IsForceMode { get; }

    /// <summary>Daily levels are played without the automatic fill that the daily configuration could add.</summary>
    bool IsHardInputActive { get; }

    /// <summary>Today's level has not been started.</summary>
    bool IsNewLevelAvailable { get; }

    bool IsTodayLevelCompleted { get; }

    /// <summary>Whether every way into the calendar marks that today's level waits; one rule for the menu's card and the buttons.</summary>
    bool NeedsAttention { get; }

    bool IsTutorialCompleted { get; }

    /// <summary>The menu should draw attention to the feature.</summary>
    bool ShowTutorialVisuals { get; }

    /// <summary>From the start of the calendar's tutorial until a daily level is won or skipped.</summary>
    bool IsStartAfterTutorial { get; }

    bool ShowSkipButton { get; }

    /// <summary>The date of the day that was started last.</summary>
    string GetFormattedDate { get; }

    /// <summary>Such as "3/10 levels"; empty once enough levels are won.</summary>
    string GetFormattedLevelsToOpen { get; }

    void ShowDailyPopUp(string placement);

    void HideDailyPopUp();

    bool GetButtonState(string buttonName, bool checkAvailability);

    void StartLevel(DailyChallengeElement day);

    /// <summary>Whether starting the day, or today if none is given, needs a rewarded advert.</summary>
    bool IsCurrentLevelForReward(DailyChallengeElement? day);

    void UpdateCompletedLevelsCount(int completedLevelsCount);

    void OpenDailyChallengeFeature();

    void StartTutorial();

    void ResetTutorialVisuals();

    void CompleteTutorialStep();

    void EnableDebug();
}
