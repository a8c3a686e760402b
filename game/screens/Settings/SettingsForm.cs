/*
 * Drives the first settings page: InitStatePart opens it and sets the switches from the stored
 * state, and the handlers pass the player's changes on. Sound leaves as a project event, while
 * vibration goes straight to the haptics.
 */
namespace Velquor.Game.Screens;

/// <summary>The first page of the settings; closing it closes them all.</summary>
public sealed partial class SettingsForm(
    LevelMessenger level,
    ISettingsBackButtonHandler backStack,
    ProjectMessenger project,
    IUiService ui,
    ILocalizationService localization,
    FeatureConfigProvider featureConfig,
    IHapticProvider haptics,
    GameDifficultyController difficulty,
    PlayerProfileTaskHandler tasks,
    StaticFields analyticsFields,
    IChangeRootStateNotifier rootState,
    IPreferences preferences) : SettingsPage(level, backStack)
{
    /// <summary>The tutorial can be played again, but the page does not offer it unless this is on.</summary>
    public bool OffersTutorialReplay { get; init; }

    /// <summary>
    /// Opens at once instead of subscribing to an event as AboutForm does, so this is the page that
    /// the screen starts with.
    /// </summary>
    public override void InitStatePart()
    {
        Open();
        // A missing key counts as 1, so sound starts switched on.
        soundSwitch.SetState(preferences.GetInt(SfxController.SoundEnabledKey, 1) > 0);
        if (haptics.IsHapticEnable)
            vibrationSwitch.SetState(haptics.SettingsVibrateState);
    }

    public override void ExternalHide() => ui.HideScreen<SettingsScreen>();

    /// <summary>
    /// Placement and difficulty are set before the wait, so both are in place when the tutorial is
    /// requested.
    /// </summary>
    public async Task ReplayTutorialAsync()
    {
        BackStack.HideLastScreen();
        analyticsFields.TutorialPlacement = TypeStartTutorial.Settings;
        difficulty.SetDifficulty(GameDifficulty.Tutorial);
        await tasks.WhenPrepared;
        rootState.RequestTutorial();
    }

    protected override void OnBuilt()
    {
        soundSwitch.OnSwtichClicked += isOn => project.RaiseEvent(new SoundsSwitchedEvent(isOn));
        vibrationSwitch.OnSwtichClicked += SetVibration;
    }

    /// <summary>
    /// The new state is set before the pulse is asked for, so the pulse falls under the new
    /// setting.
    /// </summary>
    private void SetVibration(bool isOn)
    {
        haptics.SetHapticState(isOn ? 1 : 0);
        haptics.Play(HapticType.RigidImpact);
    }

    /// <summary>
    /// The note flips first because the arrow is chosen from its new state: once shown, it gets Up.
    /// The event is raised on folding as well as unfolding.
    /// </summary>
    private void ShowGameOptions()
    {
        gameOptionsNote.Active = !gameOptionsNote.Active;
        gameOptionsArrow.Picture = (gameOptionsNote.Active ? Icon.Up : Icon.Down).ToPicture();
        Level.RaiseEvent<CallGameOptionsScreenLevelEvent>();
    }
}
