namespace Velquor.Game.Board;

partial class LevelBoard
{
    /// <summary>The developer's panel starts other levels on the same board, so there are pages to spare.</summary>
    private const int FewestPages = 5;

    /// <summary>How many clue rows a tall quote must leave in view, at every text size.</summary>
    private const int LeastClueRows = 3;

    /// <summary>The room for those rows before any clue is laid out: three rows of the smallest text.</summary>
    private const float LeastClueHeightBeforeRows = 420;

    /// <summary>The tinted panel, with the room for the header.</summary>
    public Column QuotePanel { get; private set; } = null!;

    public QuoteScrollView QuoteScroll { get; private set; } = null!;

    /// <summary>While set, the clues give the quote all the room that it needs to be shown whole, where the board has it.</summary>
    public bool QuoteFirst { get; set => SetLayout(ref field, value); }

    public Wrap QuoteRoot { get; private set; } = null!;

    /// <summary>The quote as plain text; the board shows it only as cells.</summary>
    public Label QuoteText { get; private set; } = null!;

    /// <summary>The solved quote's lines as plain text; the win card shows them only as cells.</summary>
    public Label WinQuoteText { get; private set; } = null!;

    /// <summary>The solved quote, hidden until the win card takes it.</summary>
    public Column WinQuoteRoot { get; private set; } = null!;

    /// <summary>Between the quote and the clues; as high as what is put in it.</summary>
    public Row StageBarSlot { get; private set; } = null!;

    /// <summary>A page with a list of clues for each stage.</summary>
    public ScrollRectExt Pages { get; private set; } = null!;

    /// <summary>Between the clues and the keys, for a notice that takes room of its own; as high as what is put in it.</summary>
    public Column NoticeSlot { get; private set; } = null!;

    public Node KeyboardContainer { get; private set; } = null!;

    /// <summary>The strip at the very bottom that is kept free for a banner advert; without height when none will come.</summary>
    public Node Banner { get; private set; } = null!;

    protected override Node Build() => new Column(
        BuildQuote(),
        StageBarSlot = new Row(),
        Pages = BuildPages().Grow().Marked("EncryptedWordWindow", ui),
        NoticeSlot = new Column(),
        BuildTray(ExpectsBanner() ? BoardStyle.BannerHeight : 0),
        WinQuoteRoot = new Column().Hidden().Marked("PassphraseRootFake", ui),
        WinQuoteText = Kit.Text(BoardStyle.KeyText, Theme.Ink).Hidden().Marked("TextPassphraseFake", ui))
        .Filled(Theme.Card).Bleeding().Solid().Using(Create<BackGroundClickCatcher>());

    protected override void AfterLayout()
    {
        base.AfterLayout();
        // The keys' room, folded or not, so that the quote keeps its size while a sweep folds the tray.
        var taken = QuotePanel.Padding.Top + StageBarSlot.Height + BoardStyle.KeyboardHeight + Banner.Height;
        QuoteScroll.SpareHeight = Height - taken - (QuoteFirst ? 0 : LeastClueHeight());
        QuoteScroll.LastLineRoom = QuoteFirst ? 0 : LastClueRowRoom();

        // Room above the notice slot, measured from where the clues would end without it: as much as a bubble kept clear of
        // the clues reaches above them, and, with a notice or a bubble there, what would show of a row cut at their new end.
        var room = NoticeSlot.Padding.Top;
        var clear = keptClear is { IsActiveInHierarchy: true } ? Math.Max(keptClear.WorldRect.Top - (Pages.WorldRect.Bottom - room), 0) : 0;
        var page = Pages.ChildScrollList.ElementAtOrDefault(Pages.CurrentPage);
        var cut = (clear > 0 || NoticeSlot.Children.Any(notice => notice.Active)) && page is not null ? page.CutRowAtEnd(room - clear) : 0;
        // A bubble over the bare foot of the last row leaves the row whole to the eye: its words and cells stay in view.
        if (cut > 0 && clear > 0 && page is not null && !NoticeSlot.Children.Any(notice => notice.Active) && WordsEndAbove(page, room - clear))
            cut = 0;
        if (Math.Abs(clear + cut - room) > 0.5f)
            NoticeSlot.Padding = NoticeSlot.Padding with { Top = clear + cut };
    }

    /// <summary>Whether every text of the rows that the list's end cuts, made longer by so much, ends above it.</summary>
    private static bool WordsEndAbove(ScrollView page, float longer)
    {
        var end = page.WorldRect.Bottom - longer;
        return page.Content.Children.Where(row => row.IsActiveInHierarchy && row.WorldRect.Bottom < end && row.WorldRect.Top > end)
            .SelectMany(row => row.Subtree.OfType<Label>()).Where(label => label.IsActiveInHierarchy && label.Text.Length > 0)
            .All(label => label.TextRect.Transform(label.WorldMatrix).Bottom >= end);
    }

    /// <summary>While the node is shown, the clues end above it; a bubble that the keyboard raises over them takes room so.</summary>
    public void KeepClear(Node? node)
    {
        keptClear = node;
        InvalidateLayout();
    }

    /// <summary>The first rows of the clues as they stand, since the text size and the clues' own lines make them taller.</summary>
    private float LeastClueHeight()
    {
        if (clueLists.FirstOrDefault(list => list.Children.Any(row => row.Active)) is not { } list)
            return LeastClueHeightBeforeRows;

        var rows = list.Children.Where(row => row.Active).Take(LeastClueRows).ToList();
        return list.Padding.Top + rows.Sum(row => row.Height) + list.Spacing * (rows.Count - 1);
    }

    /// <summary>
    /// Of the last of those rows, what a quote cut only in its last line may take: the list's foot then cuts that row as
    /// it cuts any, and at least the share of it shows that the quote's window shows of a line that it cuts.
    /// </summary>
    private float LastClueRowRoom() =>
        clueLists.FirstOrDefault(list => list.Children.Any(row => row.Active)) is { } list
            ? list.Children.Where(row => row.Active).Take(LeastClueRows).Last().Height * (1 - QuoteScrollView.LeastShownOfCutLine)
            : 0;

    private Column BuildQuote()
    {
        // The quote's words are always the content of its scroll view, tall or not.
        QuoteRoot = new Wrap().Padded(new Edges(Theme.Gap, 6, Theme.Gap, 10)).Marked("PassphraseRoot", ui).Marked("BigPassphraseContainer", ui);
        QuoteScroll = new QuoteScrollView(QuoteRoot, palette.Panel).Using(Create<ScrollViewController>(true)).Marked("PassphraseScroll", ui);
        QuoteText = Kit.Text(BoardStyle.KeyText, Theme.Ink).Hidden().Marked("TextPassphrase", ui);

        // The panel is the quote's area and, by its fill, its background.
        return QuotePanel = new Column(QuoteScroll, QuoteText).Padded(new Edges(0, BoardStyle.HeaderHeight, 0, 0))
            .Filled(palette.Panel).Bleeding().Marked("Passphrase", ui).Marked("BackgroundPassphrase", ui);
    }

    private ScrollRectExt BuildPages()
    {
        var count = Math.Max(profile.PlayerProfileInfo.CurrentTask?.WordsByStages.Count ?? 0, FewestPages);
        return new ScrollRectExt([.. Enumerable.Range(1, count).Select(BuildPage)], logger: pagesLogger);
    }

    private NestedScrollRect BuildPage(int stageNumber)
    {
        var list = new Column().Padded(BoardStyle.SideMargin).Marked(FormattableString.Invariant($"Content{stageNumber}"), ui);
        clueLists.Add(list);
        var page = new NestedScrollRect(list) { EndsOnRowStart = true }.Using(Create<ScrollViewController>(false))
            .Marked(FormattableString.Invariant($"ScrollViewEncryptedWord{stageNumber}"), ui);
        page.Bar.Marked(FormattableString.Invariant($"Slider{stageNumber}"), ui);

        // Where the list stands with a row cut at its top, as a drag may leave it, the cut row melts into the board instead
        // of being sliced by the quote's panel. Rows that grow or shrink move the cut as much as a scroll does.
        var cut = page.Add(new EdgeFade { Upwards = true, Visible = false }.Tinted(Theme.Card).DockTop(EdgeFade.FadeHeight));

        // The row that the list's foot cuts, over the keys, fades out over the whole of what shows of it.
        var foot = page.Add(new EdgeFade { Visible = false }.Tinted(Theme.Card).DockBottom(0));
        void ShowCut()
        {
            cut.Visible = page.Position > 1 && Math.Abs(page.RowStartNear(page.Position) - page.Position) > 1;
            // A row cut only in its bare foot, its words and cells whole, is not faded as if it ran on.
            var shown = WordsEndAbove(page, 0) ? 0 : page.CutRowAtEnd();
            foot.Visible = shown > 1;
            if (Math.Abs(foot.SizeDelta.Y - shown) > 0.5f)
                foot.DockBottom(shown);
        }

        page.Scrolled += ShowCut;
        page.LaidOut += ShowCut;
        return page;
    }

    /// <summary>While the keys are away, the tray keeps only the room of what stands in for them, and the clues take the rest.</summary>
    public void FoldTray(float height) => KeyboardContainer.Height = height + Banner.SizeDelta.Y;

    public void UnfoldTray() => FoldTray(BoardStyle.KeyboardHeight);

    private Node BuildTray(float bannerHeight) => KeyboardContainer = new Box(palette.Tray).Bleeding()
        .Sized(height: BoardStyle.KeyboardHeight + bannerHeight)
        .Holding(Banner = new Node().DockBottom(bannerHeight).Marked("Banner", ui), verdict = Create<WordHintedForm>());
}
