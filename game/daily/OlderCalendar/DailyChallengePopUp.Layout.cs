/*
 * Arranges the popup: the month's calendar, the play button, the text that takes its place, the
 * developer buttons and the tutorial. UpdateCurrentElement shows either the play button or
 * dayState, depending on whether a day is selected. OnBuilt connects the main buttons and leaves
 * the developer row visible only in development.
 */
namespace Velquor.Game.Daily;

partial class DailyChallengePopUp
{
    private CalendarView calendarView = null!;
    private Button closeButton = null!;
    private KitButton playButton = null!;
    private Label playButtonText = null!;
    private Label playButtonInfoText = null!;
    private Label dayState = null!;
    private Node adsIndicator = null!;
    private Node cheatsRoot = null!;
    private DailyChallengeTutorial tutorial = null!;
    private PopupFrame frame = null!;

    protected override Node Build()
    {
        // Without a day to play, the button's place says why, in words and not as a button that does nothing.
        frame = Kit.Popup(DailyChallengeScreen.DailyChallengeKey, calendarView = Create<CalendarView>(), PlayButton(),
                dayState = Kit.Text(Theme.Heading, Theme.Muted).Sized(height: 170).Hidden())
            .Closable(out closeButton);
        frame.Card.Sized(984).Padded(new Edges(Theme.Margin, 56, Theme.Margin, Theme.Margin));
        // The order matters: the tutorial is given the medal and the play button as targets, and
        // both are null until the calendar and PlayButton have been built above.
        return frame.Holding(
            cheatsRoot = Kit.Row(
                DailyKit.CheatButton("Complete day").Does(SetCompletedAndGoNext),
                DailyKit.CheatButton("Reset month").Does(ResetMonth),
                DailyKit.CheatButton("Reset data").Does(ResetDailyData)).DockBottom(inset: Theme.Margin),
            tutorial = Create<DailyChallengeTutorial>(new DailyChallengeTutorial.Targets(calendarView.Medal, playButton)).Stretch());
    }

    /// <summary>
    /// Assigns the fields for its labels and advert icon as it builds them, so it must run before
    /// UpdateCurrentElement fills them in.
    /// </summary>
    private KitButton PlayButton() => playButton = new KitButton(Theme.Daily, 44, Theme.ButtonLip,
        adsIndicator = Kit.Icon(Icon.Video, 64, DailyKit.OnDaily),
        Kit.Column(
            playButtonText = Kit.Text(Theme.ButtonText, DailyKit.OnDaily).OneLine(),
            playButtonInfoText = Kit.Text(Theme.Body, DailyKit.OnDailyMuted).OneLine()).Gap(2))
    { DimsWhenOff = false, Role = ButtonRole.Main }.Sized(height: 170).Named("PlayDay");
}
