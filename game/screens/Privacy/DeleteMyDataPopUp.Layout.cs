/*
 * Builds one popup for each step of the deletion and stacks them all, hidden, in a single node.
 * ShowStep then activates the one that matches the current step. The buttons lead from Ask to
 * Confirm to Delete, and the request's outcome chooses between Done and Failed.
 */
namespace Velquor.Game.Screens;

partial class DeleteMyDataPopUp
{
    /// <summary>
    /// ShowStep looks its frame up here by key, so a Step without an entry throws
    /// KeyNotFoundException when it is shown.
    /// </summary>
    private readonly Dictionary<Step, PopupFrame> steps = [];

    protected override Node Build()
    {
        steps[Step.Ask] = Kit.Popup("DeleteData.Title",
            SettingsRows.Emblem(Icon.Trash, Theme.Hard),
            Kit.Note("DeleteData.Warning"),
            Kit.Row(NoButton(), Kit.RiskyButton("DeleteData.Delete").Grow().Does(() => ShowStep(Step.Confirm))));
        steps[Step.Confirm] = Kit.Popup("DeleteData.Sure",
            SettingsRows.Emblem(Icon.Warning, Theme.Hard),
            Kit.Note("DeleteData.Final"),
            Kit.Row(NoButton(), Kit.RiskyButton("DeleteData.Delete").Grow().Does(Delete)));
        steps[Step.Sending] = Kit.Popup(null, Kit.Spinner(), Kit.Note("DeleteData.Sending")).GoesAwayByItself();
        steps[Step.Done] = Kit.Popup("DeleteData.Done",
            SettingsRows.Emblem(Icon.Check, Theme.Action),
            Kit.Note("DeleteData.Goodbye"),
            Kit.PrimaryButton("Button.Ok").Does(QuitAsync));
        // Retry calls RequestDeletion and not Delete, so progress is not reset again and no second
        // handler is added to Quitting.
        steps[Step.Failed] = Kit.Popup("DeleteData.Failed",
            SettingsRows.Emblem(Icon.WifiOff, Theme.Hard),
            Kit.Note("DeleteData.StillOnServer"),
            Kit.PrimaryButton("Button.Retry").Does(RequestDeletion),
            Kit.Button("DeleteData.Quit").Does(QuitAsync));
        // A page of the settings: the back key is the settings' own, which closes it where it may be closed.
        return new Node(steps.Values.Select(frame => frame.BackKeyGoesToGame().Stretch().Hidden()));
    }

    private KitButton NoButton() => Kit.Button("Button.No").Grow().Does(BackStack.HideLastScreen).LeavesPopup();
}
