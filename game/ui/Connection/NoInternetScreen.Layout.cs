namespace Velquor.Game.Ui;

partial class NoInternetScreen
{
    private PopupFrame frame = null!;
    private Node retryButton = null!;
    private Node retryButtonFake = null!;

    /// <summary>The one sign of a missing connection, on this screen and on the popups that report one.</summary>
    public static Overlay NoConnectionEmblem() => Kit.Disc(Theme.Wash(Theme.Daily), 240, Kit.Icon(Icon.WifiOff, 136, Theme.Daily));

    protected override Node Build() => frame = Kit.Popup("NoInternetScreen.Title",
        NoConnectionEmblem(),
        Kit.Note("NoInternetScreen.Text"),
        new Overlay(retryButton = Kit.PrimaryButton("Button.Retry").Does(Retry), retryButtonFake = BusyButton()));

    private static KitButton BusyButton() => Kit.PrimaryButton(
            "NoInternetScreen.Checking", Theme.Muted, Kit.Icon(Icon.Spinner, 60, Theme.Card).Using(new Spin(SpinnerRotationSpeed)))
        .Stretch().Hidden().With(button => (button.Alpha, button.DimsWhenOff, button.Interactable) = (0, false, false));
}
