namespace Velquor.Game.Screens;

partial class LevelForm
{
    /// <summary>The board begins this far below the top of the canvas.</summary>
    public const float HeadHeight = 224;

    private const float BarHeight = 124;
    private const float BarInset = 36;
    private const float CaptionHeight = 44;
    private const float CornerWidth = 2 * Theme.IconButtonSize + 16;

    private Node categoryButton = null!;
    private Image categoryIcon = null!;
    private LivesCounter livesCounter = null!;
    private Label header = null!;
    private MovesPanel movesPanel = null!;
    private MistakesModePanel mistakesPanel = null!;
    private Node hardMark = null!;
    private Node solutionCaption = null!;
    private ChangeFonsSizeForm fontSizeControl = null!;
    private Button pauseButton = null!;
    private Button skipButton = null!;
    private SkipLevelPopUp skipPopup = null!;

    public StageView StageView { get; private set; } = null!;

    public DcTimerPanel DcTimerPanel { get; private set; } = null!;

    public TutorialProvider TutorialProvider { get; private set; } = null!;

    public TransferPopUp TransferPopUp { get; private set; } = null!;

    public HiddenCipherTutorial HiddenCipherTutorial { get; private set; } = null!;

    protected override Node Build() => new Node(
        (fontSizeControl = Create<ChangeFonsSizeForm>()).Stretch(),
        Kit.Row(Corner(LeftCorner()), Kit.Spacer(), Middle(), Kit.Spacer(), Corner(RightCorner())).Gap(8)
            .DockTop(BarHeight, BarInset, Theme.Margin),
        (solutionCaption = Kit.Small("Level.Solution").OneLine()).DockTop(CaptionHeight, HeadHeight - CaptionHeight),
        (StageView = Create<StageView>()).Stretch(),
        (TutorialProvider = Create<TutorialProvider>()).Stretch(),
        (TransferPopUp = Create<TransferPopUp>()).Stretch(),
        (HiddenCipherTutorial = Create<HiddenCipherTutorial>()).Stretch(),
        (skipPopup = Create<SkipLevelPopUp>(new SkipLevelPopUp.Answers(() => Skip(), () => AskToSkip(false)))).Stretch());

    // Each corner is at least as wide as the two buttons on the right, so that the title stands in the middle; a wider
    // corner, as the lives with their clock beside a daily level's timer, moves the middle over and the gaps stay even.
    private static Overlay Corner(Row content) => new(new Node().Sized(width: CornerWidth), content);

    private Row LeftCorner() => Kit.Row(
            categoryButton = Kit.Disc(Theme.Card, Theme.IconButtonSize, categoryIcon = Kit.Picture(null, 76)),
            // Said in a word, in the hard levels' colour, as the button that leads to such a level says it.
            hardMark = Kit.Pill(Theme.Hard, Kit.Text(Theme.Caption, Theme.Card, "Level.Hard").Bold().OneLine()).Padded(18, 8).Hidden(),
            livesCounter = Create<LivesCounter>(LivesAnalyticsPlacement.gamescreen).Hidden())
        .Gap(16).Aligned(Anchor.Left);

    private Row Middle() => Kit.Row(
        header = Kit.Heading().OneLine(),
        movesPanel = new MovesPanel().Hidden(),
        mistakesPanel = new MistakesModePanel().Hidden(),
        DcTimerPanel = Create<DcTimerPanel>().Hidden()).Gap(Theme.Gap);

    private Row RightCorner() => Kit.Row(
            fontSizeControl.Button.With(button => button.IgnoreLayout = false),
            pauseButton = Kit.IconButton(Icon.Pause).Does(Pause),
            skipButton = Kit.IconButton(Icon.Skip).Does(() => AskToSkip(true)).Hidden())
        .Gap(16).Aligned(Anchor.Right);
}
