namespace Velquor.Game.Screens;

/// <summary>The page with the version and the legal links. Ten taps on the version show what support may ask for.</summary>
public sealed partial class AboutForm(
    LevelMessenger level,
    ISettingsBackButtonHandler backStack,
    ILinkOpener linkOpener,
    LinkSettings links,
    Application application,
    IAppNameVariantsService appName,
    IPlayerProfile profile,
    LevelProvider levels) : SettingsPage(level, backStack)
{
    public const int TapCountForShowHashes = 10;

    private readonly LinkAddressNotice pages = new(linkOpener);
    private int versionTaps;

    public override void InitStatePart() => Subscriptions.On<CallAboutScreenEvent>(Open);

    public override void ExternalHide()
    {
        notice.Active = false;
        base.ExternalHide();
    }

    private void CountVersionTap()
    {
        if (++versionTaps < TapCountForShowHashes)
            return;

        notice.Localize("About.Hashes", profile.BuildNumber, levels.BasicLevelMapHashCode.ToString("X8", CultureInfo.InvariantCulture));
        notice.Active = true;
    }
}
