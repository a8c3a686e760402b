namespace Velquor.Game.Modes;

/// <summary>The popup that explains stages. It has a page for each type of introduction.</summary>
public sealed class HiddenCipherTutorial : SmoothPopUp
{
    private Column pages = null!;

    public void Init(int tutorialType) => pages.Children[tutorialType].Active = true;

    protected override Node Build() => Kit.Popup("Stages.Intro.Title",
        pages = new Column(Kit.Column(Kit.Emblem("items/stages", Theme.Daily), Kit.Note("Stages.Intro.Text")).Hidden()),
        Kit.PrimaryButton("Button.GotIt").Does(HideView));
}
