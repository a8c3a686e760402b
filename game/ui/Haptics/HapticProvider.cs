/*
 * Plays vibrations when both the remote configuration and the player's stored setting allow them.
 * The setting lives in the profile as a number: above zero is on, zero is off, and below zero
 * means not chosen yet. Initialize fills in an unset value, and does so again on each language
 * change.
 */
namespace Velquor.Game.Ui;

/// <inheritdoc cref="IHapticProvider" />
public sealed class HapticProvider(
    IPlayerProfile profile, HapticConfigProvider config, HapticAnalytics analytics, LevelMessenger level, IVibrator vibrator)
    : IHapticProvider, IBootstrapInitialize, IDisposable
{
    private IDisposable? languageChanges;

    public bool SettingsVibrateState => profile.SettingsVibroState > 0;

    public bool IsHapticEnable => config.GetConfigInstance().Enable;

    public Task Initialize(CancellationToken cancellationToken)
    {
        // A repeated Initialize keeps the first subscription instead of adding a second.
        languageChanges ??= level.Subscribe<ChangeLanguageEvent>(_ => SetDefaultIfUnset());
        SetDefaultIfUnset();
        return Task.CompletedTask;
    }

    public void Play(HapticType hapticType, bool forcePlay = false)
    {
        if (IsHapticEnable && SettingsVibrateState && (forcePlay || !vibrator.IsPlaying) && Enum.IsDefined(hapticType))
            vibrator.Play(hapticType);
    }

    public void SetHapticState(int state)
    {
        // Analytics hear only of a changed value, so this comparison must come before Store
        // overwrites the old one.
        if (state != profile.SettingsVibroState)
            analytics.SendReceivedCampaignEvent(state > 0);
        Store(state);
    }

    public void Dispose() => languageChanges?.Dispose();

    private void SetDefaultIfUnset()
    {
        if (profile.SettingsVibroState < 0)
            Store(config.GetConfigInstance().DefaultStateAndroid ? 1 : 0);
    }

    private void Store(int state)
    {
        profile.SettingsVibroState = state;
        profile.SaveDeviceData();
    }
}
