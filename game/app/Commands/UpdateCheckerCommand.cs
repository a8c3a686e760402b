/*
 * Checks two configured versions, the forced one first, so a forced request ignores the day and
 * stores nothing.
 */
namespace Velquor.Game.App;

/// <summary>Asks for an update: once a day below one version, and with no way past it below another.</summary>
public sealed class UpdateCheckerCommand(
    UpdateConfigProvider config, UpdateChecker checker, IPreferences preferences, IClock clock, Context context, Scene scene) : InitCommand
{
    private const string LastShownDayKey = "dayShowUpdatePopUp";

    protected override Task ExecuteInternal()
    {
        var versions = config.GetConfigInstance();
        if (!checker.IsRequiredVersion(versions.UpdatePopupForced))
            return AskForUpdate(isForced: true);

        if (preferences.GetInt(LastShownDayKey) == clock.Now.Day || checker.IsRequiredVersion(versions.UpdatePopup))
            return Task.CompletedTask;

        // Stored before the popup opens, so today counts as asked even if the player never closes
        // it.
        preferences.SetInt(LastShownDayKey, clock.Now.Day);
        return AskForUpdate(isForced: false);
    }

    private async Task AskForUpdate(bool isForced)
    {
        var closed = new TaskCompletionSource();
        var popup = scene.Root.Add(context.Create<UpdatePopUp>());
        // A forced popup gets no close callback, so the wait below never ends and this command's
        // task stays incomplete.
        popup.ShowPopUp(checker.DisplayShop, isForced ? null : () => closed.TrySetResult());
        await closed.Task;
        popup.Destroy();
    }
}
