namespace Velquor.Game.Screens;

/// <summary>
/// A notice of the terms and the privacy policy, for a build that collects consent by itself. Stretch it over the canvas.
/// </summary>
public sealed class GDPRPopUpForm(ILinkOpener linkOpener, LinkSettings links) : View
{
    private readonly LinkAddressNotice pages = new(linkOpener);

    public event Action? OnAccepted;

    protected override Node Build() => Kit.Popup("Gdpr.Title",
        SettingsRows.Emblem(Icon.Shield, Theme.Action),
        Kit.Note("Gdpr.Notice"),
        Kit.Column(
            Kit.LinkButton("Privacy.Policy", Theme.Daily).Does(() => pages.Open(links.PrivacyPolicyUrl)),
            Kit.LinkButton("Privacy.Terms", Theme.Daily).Does(() => pages.Open(links.TermsUrl))).Gap(0),
        pages.Build(),
        Kit.PrimaryButton("Gdpr.Accept").Does(() => OnAccepted?.Invoke())).BackKeyGoesToGame();
}

/// <summary>The same notice as a whole page, with the privacy policy alone.</summary>
public sealed class GDPRScreen(ILinkOpener linkOpener, LinkSettings links) : View
{
    private readonly LinkAddressNotice pages = new(linkOpener);

    /// <summary>Heard from whichever page the player accepts on, so a listener need not know the page.</summary>
    public static event Action? OnAccepted;

    protected override Node Build() => Kit.Page(
        Kit.Spacer(),
        SettingsRows.Emblem(Icon.Shield, Theme.Action),
        Kit.Title("Gdpr.Title"),
        Kit.Note("Gdpr.Notice"),
        Kit.LinkButton("Privacy.Policy", Theme.Daily).Does(() => pages.Open(links.PrivacyPolicyUrl)),
        pages.Build(),
        Kit.Spacer(),
        // As the foot of every other screen: the main button stands in from the margins.
        Kit.Column(ScreenStyle.MainButton("Gdpr.Accept").Does(() => OnAccepted?.Invoke())).Padded(ScreenStyle.ButtonInset, 0));
}
