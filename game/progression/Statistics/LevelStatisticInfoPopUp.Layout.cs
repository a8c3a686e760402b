namespace Velquor.Game.Progression;

partial class LevelStatisticInfoPopUp
{
    private static readonly string[] Icons = ["items/target", "items/medal_gold", "items/rocket"];

    private Button closeButton = null!;
    private Image icon = null!;
    private Label successRateText = null!;
    private Label additionalInfoText = null!;

    // It lies over the level's head and ends above the caption of the quote, which it would otherwise cut through.
    protected override Node Build() => new(
        closeButton = new Button(Kit.Row(
                icon = Kit.Picture(null, 96),
                Kit.Column(
                    successRateText = Kit.Text(Theme.Heading, Theme.Gold).Left(),
                    additionalInfoText = Kit.Text(Theme.Caption, Theme.Card).Left()).Gap(4).Grow())
                .Gap(32).Padded(Theme.WideGap, 18).Filled(Theme.Ink, Theme.CardRadius))
            .DockTop(inset: 20, margin: Theme.Margin).Named("SuccessRate").Does(HideLevelInfo));
}
