/*
 * Builds the card as a row of calendar page, caption and medal. Both pictures go into images so
 * that InitStatePart can grey them together, which gives the locked look, as DimsWhenOff is false.
 */
namespace Velquor.Game.Daily;

partial class DailyChallengeMenuSticker
{
    private KitButton card = null!;
    private Image[] images = [];
    private Label line = null!;
    private Node marker = null!;
    private Node shine = null!;

    protected override Node Build()
    {
        images = [DailyKit.CalendarPage(128, out var day), Kit.Picture("items/medal_gold", 116)];
        day.Attach(Create<DailyChallengeDateView>(DailyChallengeDateView.DayOfMonth));
        return card = Kit.CardButton(Theme.Card, DailyKit.BannerRow(images[0], Theme.Ink, line = Kit.Caption(), images[1]))
            .With(button => button.DimsWhenOff = false).Named("OpenCalendar").Holding(shine = DailyKit.Shine(), marker = Kit.Badge());
    }
}
