namespace Velquor.Game.Ui;

/// <summary>Starts a purchase once the store is ready and online. Make it with <c>Create</c>, giving the two placements.</summary>
public sealed class InAppRetryController(
    IUiService uiService,
    ConnectionErrorPlacement placement,
    IAPButtonController iapButtonController,
    string buttonPlacement,
    IStore store,
    IReachability network,
    CurrentRetry<string> current,
    IClock clock) : ConnectionBaseRetryController<string>(uiService, placement, current, clock)
{
    public override bool IsActionAvailable(string id) => store.IsInitialized && store.FindProduct(id) is not null && network.IsReachable;

    protected override void InvokeAction(string id) => iapButtonController.ActivateButton(id, buttonPlacement);
}
