/*
 * Opens on its own event and leads on by raising events on the level messenger, so it holds no
 * reference to the pages behind its two rows.
 */
namespace Velquor.Game.Screens;

/// <summary>The page that leads to the advert preferences and to the deletion of all data.</summary>
public sealed class PrivacySettingsScreen(LevelMessenger level, ISettingsBackButtonHandler backStack) : SettingsPage(level, backStack)
{
    /// <summary>
    /// AdsPreferencesForm and DeleteMyDataPopUp subscribe in the same way to the events raised
    /// below, so their InitStatePart must have run before a row is clicked.
    /// </summary>
    public override void InitStatePart() => Subscriptions.On<CallPrivacyPolicyScreenEvent>(Open);

    protected override Node Build() => Page("Privacy.Title",
        Kit.Column(SettingsRows.Emblem(Icon.Shield, Theme.Action), Kit.Note("Privacy.Intro")).Padded(Theme.WideGap),
        SettingsRows.Group(
            SettingsRows.Page(Icon.Video, "AdsPreferences.Title").Does(() => Level.RaiseEvent<CallAdsPreferenceScreenEvent>()),
            SettingsRows.Page(Icon.Trash, "DeleteData.Title", accent: Theme.Hard)
                .Does(() => Level.RaiseEvent<CallDeleteMyDataPopUpEvent>())));
}
