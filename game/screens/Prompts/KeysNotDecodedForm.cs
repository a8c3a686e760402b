namespace Velquor.Game.Screens;

/// <summary>Tells a player who has filled the tutorial's board wrongly, and sends the pointer to the hint key.</summary>
public sealed class KeysNotDecodedForm(LevelMessenger level) : UIForegroundElementView
{
    private const float PointerSpeed = 0.5f;

    protected override Node Build() => Kit.Popup("NotDecoded.Title",
        Kit.Emblem("items/hint", Theme.Gold),
        Kit.Note("NotDecoded.Text"),
        Kit.PrimaryButton("Button.Continue").Does(PointAtHint));

    protected override void OnBuilt() => Own(level.Subscribe<CallKeysNotDecodedPopUpEvent>(_ => ShowView()));

    private void PointAtHint()
    {
        level.RaiseEvent(new TutorialElementSelectedEvent(PointerSpeed, "HintButton"));
        HideView();
    }
}
