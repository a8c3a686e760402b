/*
 * Builds the calendar screen's node tree and fills the fields that the rest of the class writes
 * to. They are null until Build has run, so the screen's setters need a built screen. The picture
 * fills the top, and one column over its lower edge holds the reward panel, month header, day grid
 * and foot. Parts that replace one another, such as the grid, the trophy and the coming soon sign,
 * share one overlay, and the setters choose which is seen.
 */
namespace Velquor.Game.Daily;

partial class DailyChallengeScreen
{
    private const float PictureHeight = 560;
    /// <summary>
    /// Less than PictureHeight, so the column starts 90 above the picture's lower edge (560 - 470)
    /// and overlaps it.
    /// </summary>
    private const float PanelTop = 470;

    private MonthPicture picture = null!;
    private Overlay pictureFrame = null!;
    private Button closeButton = null!;
    private Label monthTitleText = null!;
    private DailyChallengeRewardPanel rewardPanel = null!;
    private Label monthYearText = null!;
    private Button prevButton = null!;
    private Button nextButton = null!;
    private Node calendar = null!;
    private Node completedIcon = null!;
    private Node comingSoon = null!;
    private KitButton playButton = null!;
    private Node adsIcon = null!;
    private Node description = null!;
    private Label descriptionText = null!;
    private Label countdownText = null!;
    private Particles confetti = null!;
    private Node cheatPanel = null!;
    private Button completeDayButton = null!;
    private Button refreshDataButton = null!;

    /// <summary>In reading order.</summary>
    public IReadOnlyList<DayCell> DayObjects { get; private set; } = [];

    protected override Node Build()
    {
        // Made before the tree because the reward panel takes it as an argument, although it is
        // placed last.
        var chestPopup = Create<ChestRewardAnimationPopup>().OnLayer(Layers.Screens + 1);
        // Must be filled before Month() runs, which hands these same cells to the grid. A cell's
        // position here is the index that the setters and OnDayClicked use.
        DayObjects = [.. Enumerable.Range(0, DailyKit.GridCells).Select(_ => Create<DayCell>())];
        return new Node(
            Kit.Backdrop(Theme.Paper),
            pictureFrame = new Overlay(picture = new MonthPicture()).Filled(Theme.Wash(Theme.Daily)).DockTop(PictureHeight).Masked(),
            Head().DockTop(inset: Theme.Margin, margin: Theme.Margin),
            Kit.Column(
                rewardPanel = Create<DailyChallengeRewardPanel>(chestPopup),
                DailyKit.MonthHeader(monthYearText = Kit.Heading(), out prevButton, out nextButton),
                Month().Grow(),
                Foot(),
                Create<BannerRoom>()).Gap(16).Stretch(new Edges(Theme.Margin, PanelTop, Theme.Margin, 64)),
            cheatPanel = Kit.Row(
                completeDayButton = DailyKit.CheatButton("Complete day"),
                refreshDataButton = DailyKit.CheatButton("Reset data")).DockTop(inset: 200),
            confetti = Kit.Confetti().KeepingClearOf(this),
            chestPopup);
    }

    /// <summary>
    /// The space at the end is as wide as an icon button, to balance the back button and keep the
    /// title centred.
    /// </summary>
    private Row Head() => Kit.Row(
        closeButton = Kit.IconButton(Icon.Back),
        Kit.Row(Kit.Pill(Theme.Card, monthTitleText = Kit.Body().Bold().OneLine())).Grow(),
        Kit.Space(Theme.IconButtonSize));

    /// <summary>
    /// The weekday headings begin on the culture's first day of the week, so whoever numbers the
    /// slots must count columns from that same day.
    /// </summary>
    private Overlay Month() => new(
        calendar = Kit.Column(
            DailyKit.Weekdays(dates.Culture, dates.Culture.DateTimeFormat.FirstDayOfWeek),
            DailyKit.Grid(DayObjects, rowHeight: 128)).Gap(16),
        completedIcon = Kit.Disc(Theme.Wash(Theme.Gold), 440, Kit.Picture("items/trophy", 300)),
        comingSoon = Kit.Column(Kit.Emblem("items/hourglass", Theme.Daily), Kit.Heading("DailyChallenge.ComingSoon")));

    /// <summary>
    /// The description and the play button take the same place; the setters show at most one of
    /// them.
    /// </summary>
    private Overlay Foot() => new Overlay(
        description = Kit.Column(descriptionText = Kit.Body().Bold(), countdownText = Kit.Note()).Gap(4),
        playButton = Kit.PrimaryButton(null, Theme.Daily, adsIcon = Kit.Icon(Icon.Video, 64, DailyKit.OnDaily))
            .Sized(800, Theme.ButtonHeight + Theme.ButtonLip).Named("PlayDay").AnswersEnter()).Sized(height: 170);
}
