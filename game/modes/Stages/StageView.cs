/*
 * Puts a bar of points in front of the board's scrolling pages. Requests to turn go to the scroll
 * view, and its report of a turned page comes back through PassOnPage to the subscribers of
 * OnPageSwitched. The bar keeps only the page count and the completed list; the current page and
 * the limit are read from the scroll view at each redraw. Init therefore has to set up the scroll
 * view before the points are drawn.
 */
namespace Velquor.Game.Modes;

/// <summary>Turns the board's pages of clues, and is the bar with a point for each. It moves into the board's slot by itself.</summary>
public sealed partial class StageView(Lazy<LevelBoard> board) : View
{
    private IReadOnlyList<int> completedPages = [];
    private int pageCount;

    public event Action<int>? OnPageSwitched;

    public event Action? OnBeginDragging;

    private ScrollRectExt Pages => board.Value.Pages;

    public void Init(int pageCount, int maxOpenStageIndex, int startPageIndex, IReadOnlyList<int> completedPages)
    {
        (this.pageCount, this.completedPages) = (pageCount, completedPages);
        board.Value.StageBarSlot.Add(this.At(Anchor.Center).Sized(height: BarHeight));
        (IgnoreLayout, Active) = (false, pageCount > 1);
        // The count, limit and starting page are given before Initialize, and the points come last
        // because they read the limit and the current page back.
        Pages.SetPageCount(pageCount);
        Pages.SetMaxOpenStageIndex(maxOpenStageIndex);
        Pages.SetStartingPage(startPageIndex);
        Pages.Initialize();
        UpdatePaginator();
    }

    public void SetPage(int pageIndex) => Pages.LerpToPage(pageIndex);

    public void SetNextPage() => Pages.NextPage();

    public void SetMaxOpenStageIndex(int maxOpenStageIndex)
    {
        Pages.SetMaxOpenStageIndex(maxOpenStageIndex);
        UpdatePaginator();
    }

    public void UpdateCompletedPages(IReadOnlyList<int> completedPages)
    {
        // Keeps the caller's list rather than a copy, so later changes to it appear at the next
        // redraw.
        this.completedPages = completedPages;
        UpdatePaginator();
    }

    public void SetWinState() => Interactable = false;

    public void UpdatePaginator()
    {
        // Points are made anew each time, since a button's sign and whether it can be pressed are
        // fixed when it is created.
        points.DestroyChildren();
        points.Add(Enumerable.Range(0, pageCount).Select(Point));
    }

    /// <summary>
    /// Events are passed on only while the bar is active; with a single page Init leaves it
    /// inactive.
    /// </summary>
    protected override void OnEnable()
    {
        Pages.OnPageSwitched += PassOnPage;
        Pages.OnBeginDragging += PassOnDrag;
    }

    protected override void OnDisable()
    {
        Pages.OnPageSwitched -= PassOnPage;
        Pages.OnBeginDragging -= PassOnDrag;
    }

    private void PassOnPage(int page)
    {
        // Redrawn first, so that the bar already marks the new page when subscribers react to it.
        UpdatePaginator();
        OnPageSwitched?.Invoke(page);
    }

    private void PassOnDrag(PointerEvent pointer) => OnBeginDragging?.Invoke();
}
