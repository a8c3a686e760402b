namespace Velquor.Game.Screens;

/// <summary>Ends the start of a version that is no longer supported: the player can write to support, or wipe the data and quit.</summary>
public sealed class VersionNotSupportedPopUp(
    IUiService ui, Saves saves, IPreferences preferences, Application application, ILogger<VersionNotSupportedPopUp> logger) : View
{
    private Node notice = null!;
    private Node alert = null!;

    public void OnContactUsClick() => ui.ShowScreen<ContactUsScreen>();

    public void ShowAlert() => (notice.Active, alert.Active) = (false, true);

    public void HideAlert() => (notice.Active, alert.Active) = (true, false);

    public void OnDeleteDataMyDataClick()
    {
        try
        {
            saves.DeleteAll();
        }
        catch (IOException failure)
        {
            logger.LogError(failure, "Not every file could be deleted");
        }

        application.Quitting += preferences.DeleteAll;
        application.Quit();
    }

    protected override void OnBuilt() => this.Stretch().OnLayer(Layers.Alerts);

    protected override Node Build() => new(
        notice = Kit.Popup("Unsupported.Title",
            SettingsRows.Emblem(Icon.Warning, Theme.Gold),
            Kit.Note("Unsupported.Note"),
            Kit.PrimaryButton("ContactUs.Title").Does(OnContactUsClick),
            Kit.Button("DeleteData.Title").Does(ShowAlert)).BackKeyGoesToGame().OnPaper().Stretch(),
        // The same last question as the privacy page's deletion asks, in the same form.
        alert = Kit.Popup("DeleteData.Sure",
            SettingsRows.Emblem(Icon.Warning, Theme.Hard),
            Kit.Note("DeleteData.Final"),
            Kit.Row(
                Kit.Button("Button.No").Grow().Does(HideAlert).LeavesPopup(),
                Kit.RiskyButton("DeleteData.Delete").Grow().Does(OnDeleteDataMyDataClick))).OnPaper().Stretch().Hidden());
}
