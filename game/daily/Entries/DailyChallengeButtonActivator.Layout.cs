/*
 * Lays out the round button, with the shine and the badge held over a calendar page. The state
 * methods only switch those two; the date view attached to the label writes the day whenever it is
 * enabled.
 */
namespace Velquor.Game.Daily;

partial class DailyChallengeButtonActivator
{
    private Button button = null!;
    private Node marker = null!;
    private Node shine = null!;

    protected override Node Build()
    {
        var page = DailyKit.CalendarPage(80, out var day);
        day.Attach(Create<DailyChallengeDateView>(DailyChallengeDateView.DayOfMonth));
        return button = new KitButton(Theme.Card, Box.Round, Theme.CardLip, page)
            .Sized(Theme.IconButtonSize, Theme.IconButtonSize + Theme.CardLip).Named("OpenCalendar")
            .Holding(shine = DailyKit.Shine(), marker = Kit.Badge().Hidden());
    }
}
