namespace Velquor.Game.Screens;

/// <summary>Asks the player to update the game. It covers the canvas, above the loading screen.</summary>
public sealed class UpdatePopUp : View
{
    private readonly UpdatePopUpAnalytics analytics;
    private readonly Label note = Kit.Note();
    private Button closeButton = null!;
    private Action? update;
    private Action? close;

    public UpdatePopUp(UpdatePopUpAnalytics analytics)
    {
        this.analytics = analytics;
        this.Stretch().OnLayer(Layers.Alerts).Hidden();
    }

    private bool IsForced => close is null;

    /// <param name="onComplete">Run for the update button; the popup stays.</param>
    /// <param name="onClose">Without it the update is forced, and there is no way past the popup.</param>
    public void ShowPopUp(Action? onComplete, Action? onClose = null)
    {
        (update, close, Active) = (onComplete, onClose, true);
        closeButton.Active = !IsForced;
        note.Localize(IsForced ? "Update.Forced" : "Update.Optional");
        analytics.SendUpdateShowEvent(IsForced);
    }

    protected override Node Build() => Kit.Popup("Update.Title",
        Kit.Emblem("items/rocket", Theme.Daily),
        note,
        Kit.PrimaryButton("Update.Button").Does(OpenStore),
        closeButton = Kit.Button("Button.Later").Does(Close).LeavesPopup()).OnPaper();

    private void OpenStore()
    {
        analytics.SendUpdateButtonEvent(IsForced);
        update?.Invoke();
    }

    private void Close()
    {
        analytics.SendUpdateCancelEvent();
        Active = false;
        close?.Invoke();
    }
}
