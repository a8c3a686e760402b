/*
 * Builds the about page, where each tap on the version goes to CountVersionTap, which from the
 * tenth on fills and shows the notice.
 */
namespace Velquor.Game.Screens;

partial class AboutForm
{
    /// <summary>
    /// ExternalHide hides it again but keeps the tap count, so on the same page one more tap brings
    /// it back.
    /// </summary>
    private readonly Label notice = Kit.Caption().Hidden();

    protected override Node Build() => Page("About.Title",
        Kit.Column(
            Kit.Picture("app/icon", 240),
            Kit.Title().Saying(appName.AppName),
            new Button(Kit.Note("About.Version", application.Version)) { Cooldown = 0 }.Named("About.Version").Does(CountVersionTap),
            notice).Gap(12).Padded(Theme.WideGap),
        SettingsRows.Group(
            SettingsRows.Page(Icon.Shield, "Privacy.Title").Does(() => Level.RaiseEvent<CallPrivacyPolicyScreenEvent>()),
            SettingsRows.Link(Icon.Eye, "Privacy.Policy").Does(() => pages.Open(links.PrivacyPolicyUrl)),
            SettingsRows.Link(Icon.Info, "Privacy.Terms").Does(() => pages.Open(links.TermsUrl))),
        pages.Build().Padded(Theme.WideGap));
}
