/*
 * Builds the first settings page as cards whose rows depend on haptics, the locales and the
 * feature config. A row that does not apply is passed as null, and Group drops it. The about and
 * language rows raise events on Level, while contact is a screen shown through ui.
 */
namespace Velquor.Game.Screens;

partial class SettingsForm
{
    private readonly Switcher soundSwitch = new();
    /// <summary>
    /// Exists even when its row is left out, because OnBuilt subscribes to it either way.
    /// </summary>
    private readonly Switcher vibrationSwitch = new();
    private readonly Node gameOptionsNote = Kit.Column(Kit.Caption("Settings.GameOptions.Note").Left())
        .Padded(new Edges(SettingsRows.NameIndent, 0, Theme.Gap, Theme.Gap)).Hidden();

    /// <summary>
    /// Starts as Down to match the hidden note; ShowGameOptions changes both together.
    /// </summary>
    private readonly Image gameOptionsArrow = Kit.Icon(Icon.Down, 40, Theme.Muted);

    /// <summary>
    /// With a single locale, CheckMarksEnable off and no tutorial offer, the middle group gets only
    /// nulls and its whole card disappears.
    /// </summary>
    protected override Node Build()
    {
        var features = featureConfig.GetConfigInstance();
        return Page("Settings.Title",
            SettingsRows.Group(
                SettingsRows.Switch(Icon.Sound, "Settings.Sound", soundSwitch),
                haptics.IsHapticEnable ? SettingsRows.Switch(Icon.Vibration, "Settings.Vibration", vibrationSwitch) : null),
            SettingsRows.Group(
                localization.AvailableLocales.Count > 1 ? LanguageRow() : null,
                features.CheckMarksEnable ? GameOptionsRow() : null,
                OffersTutorialReplay ? SettingsRows.Page(Icon.Question, "Settings.Tutorial").Does(ReplayTutorialAsync) : null),
            SettingsRows.Group(
                features.ContactUsEnable ? ContactRow() : null,
                SettingsRows.Page(Icon.Info, "About.Title").Does(() => Level.RaiseEvent<CallAboutScreenEvent>())));
    }

    private KitButton LanguageRow() =>
        SettingsRows.Page(Icon.Globe, "Language.Title", Kit.Note().Saying(localization.CurrentLocale.OwnName()))
            .Does(() => Level.RaiseEvent(new CallLanguageScreenEvent()));

    private KitButton ContactRow() => SettingsRows.Page(Icon.Mail, "ContactUs.Title").Does(() => ui.ShowScreen<ContactUsScreen>());

    private Column GameOptionsRow() =>
        Kit.Column(SettingsRows.Unfolding(Icon.Check, "Settings.GameOptions", gameOptionsArrow).Does(ShowGameOptions), gameOptionsNote)
            .Gap(0);
}
