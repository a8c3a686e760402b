namespace Velquor.Game.Tutorial;

partial class TutorialNotifier
{
    private const float Inset = Theme.Gap;

    private Node textBlock = null!;
    private Label stepNumber = null!;
    private Label hintText = null!;
    private PopupFrame popup = null!;
    private Label popupText = null!;

    // The text lies over the level's header, whose buttons have no part in the tutorial.
    protected override Node Build() => new Node(
        new Node().DockTop(LevelForm.HeadHeight).Solid(),
        textBlock = Kit.Row(
                Kit.Disc(Theme.Action, 104, stepNumber = Kit.Text(Theme.Caption, Theme.Card).Bold()),
                hintText = Kit.Text(Theme.Body with { LineHeight = 1.15f }, Theme.Ink).Left().Grow().Sized(height: 148))
            .Padded(28, 8).Filled(Theme.Card, Theme.CardRadius).Lipped(Theme.Line, Theme.CardLip)
            .DockTop(LevelForm.HeadHeight - Inset - Theme.CardLip, Inset, Inset).Hidden(),
        Pointer,
        popup = Kit.Popup("Tutorial.StepTitle",
                Kit.Emblem("items/cipher", Theme.Rare),
                popupText = Kit.Note(),
                Kit.PrimaryButton("Button.Continue").Does(() => isContinuePressed = true))
            .Stretch().OnLayer(Layers.Popups).Hidden()).OnLayer(Layers.Tutorial);
}
