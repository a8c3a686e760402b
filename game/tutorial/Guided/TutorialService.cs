namespace Velquor.Game.Tutorial;

/// <summary>Says whether the level being played carries the guided tutorial, and shows the gift that follows it.</summary>
public sealed class TutorialService(
    FeatureConfigProvider features,
    BoostersConfigProvider boosters,
    TutorialSkipConfigProvider skip,
    AnalyticsData analytics,
    Lazy<IUiService> ui) : IInitialSequenceStep
{
    private FeatureFlagConfig? flags;
    private bool isGiftDue;

    public TutorialSkipConfig SkipConfig { get; set; } = new();

    public bool IsTutorialEnable =>
        flags is { NewTutorialEnable: true, ValidationModeEnable: true, CoreAutoInputEnable: false } && analytics.LevelOrder == 1;

    public Task Initialize(CancellationToken cancellationToken)
    {
        (flags, SkipConfig) = (features.GetConfigInstance(), skip.GetConfigInstance());
        return Task.CompletedTask;
    }

    public void SetIsTutorialShown() => isGiftDue = true;

    /// <summary>Shows, once, the hints that a new player has; they came with the profile.</summary>
    public Task GiftAnimation()
    {
        if (!isGiftDue)
            return Task.CompletedTask;

        isGiftDue = false;
        return ui.Value.ShowScreenAsync<AnimatedGiftPopUp, AnimatedGiftPopUpViewData>(
            new AnimatedGiftPopUpViewData(GiftType.Hints, boosters.GetConfigInstance().HintsFromInstall));
    }
}
