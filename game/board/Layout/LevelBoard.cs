namespace Velquor.Game.Board;

/// <summary>
/// The body of the level screen: the quote on its tinted panel, the clue lists, and the keyboard's tray.
/// Stretch it over the canvas, under the level's header, for which it leaves room.
/// </summary>
public sealed partial class LevelBoard(
    UIManager ui,
    BoardPalette palette,
    IPlayerProfile profile,
    AdsConfigProvider ads,
    AnalyticsData analytics,
    ILogger<ScrollRectExt> pagesLogger) : StatePartView
{
    public const float ClueWidth = 1080 - 2 * BoardStyle.SideMargin;

    private readonly List<Column> clueLists = [];
    private WordHintedForm verdict = null!;
    private Node? keptClear;

    public Column ClueList(int stageIndex) => clueLists[stageIndex];

    public override void InitStatePart()
    {
        foreach (var scroller in FindAll<ScrollViewController>())
            scroller.InitStatePart();
    }

    public override void DisposeStatePart()
    {
        foreach (var scroller in FindAll<ScrollViewController>())
            scroller.DisposeStatePart();
    }

    public void SetQuoteTexts(string quote, IEnumerable<string> winLines)
    {
        QuoteText.Text = quote;
        WinQuoteText.Text = string.Join('\n', winLines);
    }

    /// <summary>Destroys every word and cell.</summary>
    public void Clear()
    {
        SetQuoteTexts("", []);
        QuoteRoot.DestroyChildren();
        WinQuoteRoot.DestroyChildren();
        verdict.GoHome();
        clueLists.ForEach(list => list.DestroyChildren());
    }

    /// <summary>No banner comes in the tutorial or on the first level, and then no room is kept for one.</summary>
    private bool ExpectsBanner() =>
        ads.GetConfigInstance().BannerAvailability && analytics.LevelOrder > 1 && profile.PlayerProfileInfo.CurrentTask?.IsTutorial != true;
}
