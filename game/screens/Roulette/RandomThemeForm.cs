namespace Velquor.Game.Screens;

/// <summary>Tells the player, once, that every level has been played and random ones follow.</summary>
public sealed class RandomThemeForm(LevelMessenger level) : UIForegroundElementView
{
    protected override Node Build() => Kit.Popup("ContentEnded.Title",
        Kit.Emblem("items/crown", Theme.Gold),
        Kit.Note("ContentEnded.Text"),
        Kit.PrimaryButton("Button.Continue").Does(HideView));

    protected override void OnBuilt()
    {
        this.OnLayer(Layers.Popups + 1).Hidden();
        Own(level.Subscribe<CallContentEndedScreenEvent>(_ => ShowView()));
    }
}
