namespace Velquor.Game.Tutorial;

partial class TutorialNotifier
{
    private const float Inset = Theme.Gap;
    private const float CounterSize = 104;
    private const float CardPadding = 28;

    private Node textBlock = null!;
    private Label hintText = null!;
    private Overlay stepCounter = null!;
    private Label stepNumber = null!;
    private PopupFrame popup = null!;
    private Label popupText = null!;

    // The text lies over the level's header, whose buttons have no part in the tutorial. The counter lies on the text's
    // card but apart from it, so that it stays when a step has no text, the welcome's among them.
    protected override Node Build() => new Node(
        new Node().DockTop(LevelForm.HeadHeight).Solid(),
        new Node(
            textBlock = Kit.Row(
                    new Node().Square(CounterSize),
                    hintText = Kit.Text(Theme.Body with { LineHeight = 1.15f }, Theme.Ink).Left().Grow().Sized(height: 148))
                .Padded(CardPadding, 8).Filled(Theme.Card, Theme.CardRadius).Lipped(Theme.Line, Theme.CardLip).Stretch().Hidden(),
            stepCounter = Kit.Disc(Theme.Action, CounterSize, stepNumber = Kit.Text(Theme.Caption, Theme.Card).Bold())
                .At(Anchor.Left, CardPadding).Hidden())
            .DockTop(LevelForm.HeadHeight - Inset - Theme.CardLip, Inset, Inset),
        Pointer,
        popup = Kit.Popup("Tutorial.StepTitle",
                Kit.Emblem("items/cipher", Theme.Rare),
                popupText = Kit.Note(),
                Kit.PrimaryButton("Button.Continue").Does(() => isContinuePressed = true))
            .Stretch().OnLayer(Layers.Popups).Hidden()).OnLayer(Layers.Tutorial);
}
