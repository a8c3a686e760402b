namespace Velquor.Game.Screens;

partial class VictoryForm
{
    private const int LongQuoteLength = 56;
    private const int MostFullSizeLines = 2;

    private Box backdrop = null!;
    private WinHeadline headline = null!;
    private QuoteCard answerCard = null!;
    private Label quote = null!;
    private Label author = null!;
    private StatisticVictoryView levelTime = null!;
    private SkippedLevelCard skippedCard = null!;
    private LevelProgressionPanel progress = null!;
    private Node randomLevels = null!;
    private MapLevels map = null!;
    private WinStreakDisplay streak = null!;
    private DgPanel goalsPanel = null!;
    private Column words = null!;
    private ScrollView cards = null!;
    private Node foot = null!;
    private KitButton mainButton = null!;
    private Button menuButton = null!;
    private RouletteForm roulette = null!;

    protected override Node Build() => new Node(
        backdrop = Kit.Backdrop(Theme.Paper),
        Kit.Column(
                cards = ScreenStyle.Cards(
                    headline = new WinHeadline(),
                    answerCard = new QuoteCard(
                        quote = Kit.Text(ScreenStyle.Quote, Theme.Ink),
                        new Box(Theme.Line, Box.Round).Sized(100, 5),
                        Kit.Row(author = Kit.Note(), levelTime = Create<StatisticVictoryView>()).Gap(Theme.WideGap)),
                    skippedCard = new SkippedLevelCard(),
                    streak = Create<WinStreakDisplay>(),
                    progress = Create<LevelProgressionPanel>(),
                    randomLevels = NoticeCard.RandomLevels(),
                    map = Create<MapLevels>(),
                    goalsPanel = Create<DgPanel>(SecretLevelStartPlacement.result),
                    words = Kit.Card().Gap(0)).Grow(),
                new CleanListEnd(cards),
                foot = ScreenStyle.Foot(
                    mainButton = ScreenStyle.MainButton("Winscreen.Button.NextLevel").Does(GoOn),
                    menuButton = ScreenStyle.SecondButton("Button.MainMenu").Does(GoToMainMenu).AnswersBackKey(),
                    Create<BannerRoom>()))
            .Gap(0).Stretch(),
        (roulette = Create<RouletteForm>()).Stretch());

    protected override void OnBuilt()
    {
        this.OnLayer(Layers.Popups).Hidden();

        // Where the card offers a single way on, that way is also its way out, so that the back key is never dead here.
        cards.LaidOut += () =>
        {
            if (skippedCard.Active)
                skippedCard.TakeRoom(cards.Size.Y - cards.Content.Size.Y);
        };

        var enter = mainButton.Hotkey;
        mainButton.Hotkey = stroke => enter?.Invoke(stroke) == true || (stroke.Command == KeyCommand.Back && !menuButton.Active);
    }

    private void ShowAsWon()
    {
        backdrop.Color = Find<EdgeFade>()!.Color = face.IsHard ? face.Task.ParentCategory.BackgroundColor : face.Background;
        headline.Show(face);
        headline.Title.Localize("Winscreen.Title");
        headline.ShowTitle(true);
        answerCard.Show(face);
        (quote.Style, quote.Text, author.Text) = (ScreenStyle.Quote, face.Quote, face.Task.Copyright);
        // A quote of three lines at the full size would push the cards under it out of view in one language and not
        // in another: it takes the smaller size, as a long one does.
        var fullLines = quote.TextSize(QuoteCard.ContentWidth).Y / (ScreenStyle.Quote.Size * ScreenStyle.Quote.LineHeight);
        if (face.Task.FullPhrase.Length > LongQuoteLength || fullLines > MostFullSizeLines + 0.5f)
            quote.Style = ScreenStyle.LongQuote;
        answerCard.Active = true;
        skippedCard.Active = progress.Active = randomLevels.Active = map.Active = goalsPanel.Active = words.Active = false;
    }

    private void ShowAsSkipped()
    {
        // A skipped secret level is not announced as one: its caption stands in the card below.
        if (face.IsSecret)
        {
            headline.Show(face with { SubtitleKey = null, Banner = null });
        }

        headline.Title.Localize("Winscreen.Skipped");
        // Every language shows the title; a long one shrinks to fit rather than going away.
        headline.ShowTitle(true);
        (answerCard.Active, skippedCard.Active) = (false, true);
        skippedCard.Show(face, levels.GetIconCategoriesAnimation(face.Task.ParentCategory.Placeholder));
    }

    private void SlideIn()
    {
        (foot.Offset, skippedCard.Alpha) = (new Vector2(0, -1000), 0);
        foot.AnimateAnew().OffsetTo(Vector2.Zero, 0.5, Ease.OutSine).With().On(skippedCard).FadeTo(1, 1, Ease.OutSine);
    }
}
