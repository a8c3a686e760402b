/*
 * Keeps the player's progress through the calendar's introduction as one stored number and derives
 * the flags from it. LoadIntroduction reads it when the calendar is set up and again after its
 * progress is deleted. OpenDailyChallengeFeature stores the first stage, and Start stores the last
 * through CompleteTutorial when the tutorial's level begins.
 */
namespace Velquor.Game.Daily;

// From locked, over offered and opened, to the end of the calendar's tutorial.
public sealed partial class DailyChallengeService
{
    /// <summary>
    /// The stages must stay in rising order, since LoadIntroduction compares with &gt;=: a stored 2
    /// means opened as well as completed.
    /// </summary>
    private const int FeatureOpened = 1;
    private const int TutorialCompleted = 2;

    private int tutorialStep;
    private double tutorialStartTime;

    public bool IsAvailable { get; private set; }

    public bool IsActive { get; private set; }

    public bool IsTutorialCompleted { get; private set; }

    public bool ShowTutorialVisuals { get; private set; }

    public bool IsStartAfterTutorial { get; private set; }

    public void UpdateCompletedLevelsCount(int completedLevelsCount)
    {
        // Setup comes first because it reloads the count and IsAvailable, and would overwrite the
        // values set below. Once the feature is active, both stay as they are here.
        InitDailyChallenge();
        if (!IsActive)
        {
            this.completedLevelsCount = completedLevelsCount;
            IsAvailable = IsEnabled && completedLevelsCount >= config.LevelStart;
        }
    }

    public void OpenDailyChallengeFeature()
    {
        IsAvailable = IsActive = ShowTutorialVisuals = true;
        analytics.Value.SendDailyChallengeOpenEvent();
        preferences.SetInt(TutorialSaveKey, FeatureOpened);
    }

    public void ResetTutorialVisuals()
    {
        ShowTutorialVisuals = false;
        IsAvailable = IsActive = true;
    }

    public void StartTutorial()
    {
        ResetTutorialVisuals();
        IsStartAfterTutorial = true;
        (tutorialStep, tutorialStartTime) = (0, clock.Time);
        // Step 1 is reported at once, so the tutorial's own steps count on from 2.
        CompleteTutorialStep();
    }

    public void CompleteTutorialStep() => analytics.Value.SendDailyTutorialStepEvent(++tutorialStep, (int)(clock.Time - tutorialStartTime));

    private void CompleteTutorial()
    {
        IsTutorialCompleted = true;
        CompleteTutorialStep();
        preferences.SetInt(TutorialSaveKey, TutorialCompleted);
    }

    private void LoadIntroduction()
    {
        var reached = preferences.GetInt(TutorialSaveKey);
        IsAvailable = IsActive = reached >= FeatureOpened;
        IsTutorialCompleted = reached >= TutorialCompleted;
        ShowTutorialVisuals = IsStartAfterTutorial = false;
    }
}
