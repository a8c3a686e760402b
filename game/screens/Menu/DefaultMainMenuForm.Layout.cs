/*
 * Builds the node tree of the main menu and keeps the nodes that the rest of the class changes
 * later. The tree is a backdrop, a content column and the roulette; the column holds the top bar,
 * the cards and the foot with the start button. Four of the cards share one place, and
 * ShowInPlaceOfProgress picks which of them is seen. Build must have run before the menu's state
 * is set up, since the fields are filled inside its expression.
 */
using FeatureButton = Velquor.Game.Screens.FeatureButtonsHolder.FeatureButtonElement;

namespace Velquor.Game.Screens;

partial class DefaultMainMenuForm
{
    // The lives panel's bubble hangs under the top bar, over this room, and so never covers the logo's letters: a line
    // of caption with its padding and drop, and a clear gap under it.
    private const float LogoHeadroom = 100;

    private Node content = null!;
    private LogoView logo = null!;
    private LivesCounter livesCounter = null!;
    private LevelProgressionPanel progress = null!;
    private Node randomLevels = null!;
    private Node dailyLevelInfo = null!;
    private Node rareLevelInfo = null!;
    private Label rareCategoryName = null!;
    private Image rareCategoryIcon = null!;
    private WinStreakDisplay streak = null!;
    private DgPanel goalsPanel = null!;
    private KitButton startButton = null!;
    private RouletteForm roulette = null!;

    /// <summary>
    /// The column is kept apart from the backdrop and the roulette because the opening fade changes
    /// the alpha of content alone. Three of the four sharing cards start hidden, which leaves
    /// progress until a mode is chosen.
    /// </summary>
    protected override Node Build() => new Node(
        Kit.Backdrop(Theme.Paper),
        content = new Column(
                TopBar(),
                ScreenStyle.Cards(
                    logo = new LogoView(appName.AppName).Padded(new Edges(0, LogoHeadroom, 0, 36)),
                    progress = Create<LevelProgressionPanel>(),
                    randomLevels = NoticeCard.RandomLevels().Hidden(),
                    dailyLevelInfo = new NoticeCard(Theme.Daily, Kit.Picture("items/calendar", 104),
                        Kit.Text(ScreenStyle.CardTitle, Theme.Ink, "MainMenu.Daily.Title"), "MainMenu.Daily.Note").Hidden(),
                    rareLevelInfo = new NoticeCard(Theme.Rare, rareCategoryIcon = Kit.Picture(null, 104),
                        rareCategoryName = Kit.Text(ScreenStyle.CardTitle, Theme.Ink), "MainMenu.Rare.Note").Hidden(),
                    streak = Create<WinStreakDisplay>(),
                    goalsPanel = Create<DgPanel>(),
                    Create<DailyChallengeBanner>(),
                    Create<DailyChallengeMenuSticker>()).Grow(),
                ScreenStyle.Foot(
                    startButton = ScreenStyle.MainButton("Button.Play").Named("Start").Does(StartButtonClickHandler),
                    Create<BannerRoom>()))
            .Stretch(),
        (roulette = Create<RouletteForm>()).Stretch().Marked("RouletteShow", elements));

    /// <summary>
    /// The holder shows or hides its buttons by feature type when it is initialised, and asks about
    /// None as well. The gear stands outside the holder, so no feature check reaches it.
    /// </summary>
    private Row TopBar() => Kit.Row(
            livesCounter = Create<LivesCounter>(LivesAnalyticsPlacement.main),
            Kit.Spacer(),
            Create<FeatureButtonsHolder>(new List<FeatureButton>
            {
                new(FeatureType.DailyChallenge, Create<DailyChallengeButtonActivator>(DcConstants.MainButtonPlacement)),
                new(FeatureType.HintsShop, Create<ShopButtonActivator>(InvokeShopPlacement.Main)),
                new(FeatureType.Statistic, Create<GameStatisticButton>()),
                new(FeatureType.None, Kit.IconButton(Icon.User).Does(OpenAccount)),
            }),
            Kit.IconButton(Icon.Gear).Does(OpenSettings))
        .Gap(16).Padded(new Edges(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Gap));

    /// <summary>
    /// Expects one of the four nodes listed below: passing randomLevels, for example, hides
    /// progress and both info cards, while a node from elsewhere would hide all four.
    /// </summary>
    private void ShowInPlaceOfProgress(Node panel)
    {
        foreach (var candidate in new[] { progress, randomLevels, dailyLevelInfo, rareLevelInfo })
        {
            candidate.Active = candidate == panel;
        }
    }
}
