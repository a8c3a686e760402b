namespace Velquor.Game.App;

/// <summary>Asks for an update: once a day below one version, and with no way past it below another.</summary>
public sealed class UpdateCheckerCommand(
    UpdateConfigProvider config,
    Application application,
    AppLinks links,
    ILinkOpener opener,
    IPreferences preferences,
    IClock clock,
    Context context,
    Scene scene) : InitCommand
{
    private const string LastShownDayKey = "dayShowUpdatePopUp";

    protected override Task ExecuteInternal()
    {
        var versions = config.GetConfigInstance();
        if (IsOlderThan(versions.UpdatePopupForced))
            return AskForUpdate(isForced: true);

        if (preferences.GetInt(LastShownDayKey) == clock.Now.Day || !IsOlderThan(versions.UpdatePopup))
            return Task.CompletedTask;

        preferences.SetInt(LastShownDayKey, clock.Now.Day);
        return AskForUpdate(isForced: false);
    }

    /// <summary>A text that is no version asks for nothing.</summary>
    private bool IsOlderThan(string version) => Version.TryParse(version, out var wanted) && Version.Parse(application.Version) < wanted;

    private async Task AskForUpdate(bool isForced)
    {
        var closed = new TaskCompletionSource();
        var popup = scene.Root.Add(context.Create<UpdatePopUp>().Stretch().OnLayer(Layers.Alerts));
        popup.ShowPopUp(() => opener.Open(links.StorePage), isForced ? null : () => closed.TrySetResult());
        await closed.Task;
        popup.Destroy();
    }
}
