namespace Velquor.Game.Progression;

/// <summary>Says that something which needs the network or the store has failed, and reports where and why.</summary>
public sealed class LossOfConnectionPopUp(
    IReachability network, IStore store, TechnicalAnalytics analytics, Application application)
    : UiScreenPayloaded<ConnectionErrorPlacement>
{
    // The reasons that the report gives.
    private const string NoInternetReason = "NoInternet";
    private const string OtherReason = "NoFill";
    private const string InitFail = "InitFail";

    private PopupFrame frame = null!;
    private Node connectionEmblem = null!;
    private Node storeEmblem = null!;
    private Label explanation = null!;
    private Button continueButton = null!;
    private Button quitButton = null!;

    public override Task ShowAsync(ConnectionErrorPlacement payload, bool animate = true)
    {
        var hasStoreFailed = payload == ConnectionErrorPlacement.HintsShopBuy && !store.IsInitialized;
        // Continue stays beside quitting: a store that did not start closes the shop, not the puzzle behind it.
        quitButton.Active = storeEmblem.Active = hasStoreFailed;
        connectionEmblem.Active = !hasStoreFailed;
        if (hasStoreFailed)
        {
            // Trying again does not help here, so the words must not promise that it will.
            frame.Title.Localize("LossOfConnection.Store.Title");
            explanation.Localize("LossOfConnection.Store.Text");
        }

        analytics.SendConnectionLostShowEvent(payload, hasStoreFailed ? InitFail : network.IsReachable ? OtherReason : NoInternetReason);
        return base.ShowAsync(payload, animate);
    }

    protected override Node Build() => frame = Kit.Popup("LossOfConnection.Title",
        connectionEmblem = NoInternetScreen.NoConnectionEmblem(),
        storeEmblem = Kit.Disc(Theme.Wash(Theme.Daily), 240, Kit.Icon(Icon.Cart, 136, Theme.Daily)).Hidden(),
        explanation = Kit.Note("LossOfConnection.Text"),
        continueButton = Kit.PrimaryButton("Button.Continue").Does(() => Hide()),
        quitButton = Kit.Button("LossOfConnection.Quit").Does(application.Quit).Hidden());

    protected override void OnBuilt()
    {
        continueButton.AnswersBackKey();
        if (network.IsReachable)
            return;

        frame.Title.Localize("LossOfConnection.Offline.Title");
        explanation.Localize("LossOfConnection.Offline.Text");
    }
}
