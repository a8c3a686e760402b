/*
 * Builds three popups in one node: the warning, which shows first, and the spinner and the offline
 * notice, which start hidden. When the countdown runs out, CountDownAsync hides the warning and
 * shows the spinner to an authorized player or the offline notice to anyone else.
 */
namespace Velquor.Game.Screens;

partial class LocalizationChangeWarningScreen
{
    /// <summary>
    /// Shares the disc with the globe: ShowCountdown shows one and hides the other, as it does with
    /// apply and cancel, so the number and cancel both start hidden.
    /// </summary>
    private readonly Label countdownText = Kit.Text(Theme.Display, Theme.Hard).Hidden();
    private readonly Image globe = Kit.Icon(Icon.Globe, 112, Theme.Hard);
    private Button applyButton = null!;
    private Button cancelButton = null!;
    private Node warningSection = null!;
    private Node completeSection = null!;
    private Node connectionLostSection = null!;

    protected override Node Build() => new(
        warningSection = Kit.Popup("LanguageChange.Title",
            Kit.Disc(Theme.Wash(Theme.Hard), 220, globe, countdownText),
            Kit.Heading().Saying(localization.NextLocale.OwnName()),
            Kit.Note("LanguageChange.Warning"),
            applyButton = Kit.RiskyButton("LanguageChange.Apply").Does(ChangeLocalizationCallback),
            cancelButton = Kit.Button("Button.Cancel").Does(CancelCallback).LeavesPopup().Hidden()).Closable(CloseCallback).BackKeyGoesToGame()
            .Stretch(),
        completeSection = Kit.Popup(null, Kit.Spinner(), Kit.Note("LanguageChange.Changing")).GoesAwayByItself().Stretch().Hidden(),
        connectionLostSection = Kit.Popup("LanguageChange.Offline",
            SettingsRows.Emblem(Icon.WifiOff, Theme.Hard),
            Kit.Note("LanguageChange.Unchanged"),
            Kit.PrimaryButton("Button.Ok").Does(CloseCallback)).BackKeyGoesToGame().Stretch().Hidden());
}
