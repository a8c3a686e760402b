/*
 * Builds the heading, the progress card and the locked card, all hidden at first;
 * UpdateDailyChallengeUI then decides what shows. The badge is a child of the progress card, so it
 * is not seen while the locked card stands in.
 */
namespace Velquor.Game.Daily;

partial class DailyChallengeBanner
{
    private Label header = null!;
    private MonthProgressCard card = null!;
    private Node notifier = null!;
    private Node locked = null!;
    private Label lockedText = null!;

    protected override Node Build() => Kit.Column(
        header = Kit.Eyebrow(Theme.Muted, "dc_banner_header").Hidden(),
        card = new MonthProgressCard().Holding(notifier = Kit.Badge()).Named("OpenCalendar").Hidden(),
        locked = Kit.Card(Kit.Row(DailyKit.BannerRow(
            Kit.Picture("items/calendar", 120).With(page => page.IsGrey = true),
            Theme.Ink,
            lockedText = Kit.Caption(),
            Kit.Picture("items/lock", 88))).Gap(28)).Padded(Theme.WideGap, 32).Hidden()).Gap(16);
}
