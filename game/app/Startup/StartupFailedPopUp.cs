namespace Velquor.Game.App;

/// <summary>Says that the game cannot go on, and lets the player close it.</summary>
public sealed class StartupFailedPopUp(Application application, bool isInstallationDamaged) : View
{
    protected override Node Build() => Kit.Popup("StartupFailed.Title",
        Kit.Disc(Theme.Wash(Theme.Hard), 220, Kit.Icon(Icon.Warning, 120, Theme.Hard)),
        Kit.Note(isInstallationDamaged ? "StartupFailed.Damaged" : "StartupFailed.Text"),
        Kit.PrimaryButton("Button.Close").Does(application.Quit)).OnPaper();

    protected override void OnBuilt() => this.Stretch().OnLayer(Layers.Alerts);
}
