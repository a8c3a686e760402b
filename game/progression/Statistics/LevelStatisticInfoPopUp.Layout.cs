namespace Velquor.Game.Progression;

partial class LevelStatisticInfoPopUp
{
    private static readonly string[] Icons = ["items/target", "items/medal_gold", "items/rocket"];

    private Button closeButton = null!;
    private Image icon = null!;
    private Label successRateText = null!;
    private Label additionalInfoText = null!;

    // It stands just above the keys, over the last clues that the list can bring back, and leaves the level's head,
    // with the mistakes that the figure is about, in view; see Place.
    protected override Node Build() => new(
        closeButton = new Button(Kit.Row(
                icon = Kit.Picture(null, 96),
                Kit.Column(
                    successRateText = Kit.Text(Theme.Heading, Theme.Gold).Left(),
                    additionalInfoText = Kit.Text(Theme.Caption, Theme.Card).Left()).Gap(4).Grow())
                .Gap(32).Padded(Theme.WideGap, 18).Filled(Theme.Ink, Theme.CardRadius))
            .DockBottom(margin: Theme.Margin).Named("SuccessRate").Does(HideLevelInfo));
}
