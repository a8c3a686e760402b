/*
 * Builds the menu and the restart question as two stretched popups in one node, which is put on
 * the popup layer and hidden once built.
 */
namespace Velquor.Game.Screens;

partial class PausePopUpForm
{
    private Node confirmation = null!;

    /// <summary>
    /// Both restart buttons call the same Restart: from the menu it may only open the question,
    /// while from the question, which is active by then, it goes on to pay.
    /// </summary>
    protected override Node Build() => new Node(
        Kit.Popup("Pause.Title",
                Kit.PrimaryButton("Button.Continue").Does(Continue),
                Kit.Button("Button.Restart").CostingLives(Create<LifeCost>(LifeSpending.Restart)).Does(Restart),
                Kit.Row(Kit.Button("Button.MainMenu").Grow().Does(Leave), Kit.SquareButton(Icon.Gear).Does(OpenSettings)).Gap(32))
            .Closable(Continue).BackKeyGoesToGame().Stretch(),
        confirmation = Kit.Popup("Pause.Confirm.Title",
                Create<StreakWarning>(),
                Kit.PrimaryButton("Pause.Confirm.Keep").Does(FadeConfirmation),
                Kit.Button("Button.Restart").CostingLives(Create<LifeCost>(LifeSpending.Restart)).Named("Pause.Confirm.Restart").Does(Restart))
            .Closable(FadeConfirmation).BackKeyGoesToGame().Stretch());

    protected override void OnBuilt() => this.OnLayer(Layers.Popups).Hide();
}
