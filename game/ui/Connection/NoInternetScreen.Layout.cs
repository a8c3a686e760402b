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

    // The retry button's own colour, busy: a grey face would read as a control that is switched off.
    private static KitButton BusyButton() => Kit.PrimaryButton(
            "NoInternetScreen.Checking", leading: Kit.Icon(Icon.Spinner, 60, Theme.Card).Using(new Spin(SpinnerRotationSpeed)))
        .Stretch().Hidden().With(button => (button.Alpha, button.DimsWhenOff, button.Interactable) = (0, false, false));
}
