namespace Velquor.Game.Progression;

partial class RareStateTutorialPopUp
{
    private static readonly string[] Pictures = ["items/gem", "items/key", "items/rocket"];

    private Image picture = null!;
    private Particles sparks = null!;
    private Label text = null!;
    private KitButton nextButton = null!;

    // The text keeps one height, so that the button stays under the pointer from card to card.
    protected override Node Build() => Kit.Popup("RareTutorial.Title",
        Kit.Disc(Theme.Wash(Theme.Rare), 260, picture = Kit.Picture(null, 170), sparks = Kit.Sparks(Theme.Rare)),
        text = Kit.Note().Sized(height: 170),
        nextButton = Kit.PrimaryButton("Button.Continue", Theme.Rare).Does(NextStep));
}
