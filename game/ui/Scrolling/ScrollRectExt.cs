/*
 * Keeps Position at CurrentPage times PageLength, either at once through SetPage or gradually
 * through LerpToPage, which the arrows, page buttons, wheel and drags use. Set the page count,
 * open limit, starting page, buttons and points before Initialize: it shows the pages, lays them
 * out, jumps to the starting page, then sets up points and subscriptions. CurrentPage is the
 * destination, so during a snap it is ahead of Position.
 */
namespace Velquor.Game.Ui;

/// <summary>A view of pages, each as large as itself, that snaps to one and lets only the open ones be reached.</summary>
public sealed partial class ScrollRectExt : ScrollView
{
    private readonly IReadOnlyList<Node> pages;
    private readonly ILogger? logger;
    private int startingPage;
    /// <summary>
    /// -1 means that no point is selected yet, so there is none to deselect.
    /// </summary>
    private int selectedPoint = -1;
    private bool isWired;

    /// <param name="pages">Hidden until <see cref="Initialize"/> shows those in use. Each may be, or hold, a nested list.</param>
    public ScrollRectExt(IReadOnlyList<Node> pages, bool isHorizontal = true, ILogger? logger = null)
        : base(new Node(pages.Select(page => page.Hidden())), isHorizontal)
    {
        (this.pages, this.logger) = (pages, logger);
        ShowsBar = false;
    }

    /// <summary>The point that is to look selected.</summary>
    public event Action<Graphic>? OnNextPaginationPoint;

    /// <summary>The point that is to stop looking selected.</summary>
    public event Action<Graphic>? OnPrevPaginationPoint;

    /// <summary>Raised when the move to a page begins.</summary>
    public event Action<int>? OnPageSwitched;

    public bool UseSnap { get; init; } = true;

    public float SnapDuration { get; init; } = 0.3f;

    public Ease SnapEase { get; init; } = Ease.Linear;

    public Button? PrevButton { get; set; }

    public Button? NextButton { get; set; }

    /// <summary>The pagination points, one for each page.</summary>
    public IReadOnlyList<Graphic> SelectedPages { get; set; } = [];

    public IReadOnlyList<Button> PageButtons { get; set; } = [];

    public IReadOnlyList<NestedScrollRect> ChildScrollList => [.. pages.SelectMany(page => page.FindAll<NestedScrollRect>())];

    public int PageCount { get; private set; }

    public int MaxOpenStageIndex { get; private set; }

    public int CurrentPage { get; private set; }

    private float PageLength => IsHorizontal ? Width : Height;

    /// <summary>
    /// Stays 0 without pages, which keeps the clamps' upper bound from falling below their lower
    /// one.
    /// </summary>
    private int LastPage => Math.Max(PageCount - 1, 0);

    /// <summary>
    /// With five pages, an open index of 7 gives 4 and -1 gives 0, so the first page is open in
    /// either case.
    /// </summary>
    private int LastOpenPage => Math.Clamp(MaxOpenStageIndex, 0, LastPage);

    public void SetPageCount(int count)
    {
        PageCount = Math.Clamp(count, 0, pages.Count);
        InvalidateLayout();
    }

    public void SetMaxOpenStageIndex(int index) => MaxOpenStageIndex = index;

    public void SetStartingPage(int page) => startingPage = page;

    public IReadOnlyList<Graphic> GetSelectedPages() => SelectedPages;

    public void Initialize()
    {
        // Inertia would carry the view on after a release and compete with the snap.
        HasInertia = !UseSnap;
        foreach (var (index, page) in pages.Index())
            page.Active = index < PageCount;
        if (!UseSnap)
            return;

        if (PageCount == 0)
        {
            logger?.LogError("No elements in content");
            return;
        }

        // SetPage multiplies by PageLength, so the view's size has to be settled first.
        ForceLayout();
        SetPage(startingPage);
        SetUpPoints();
        Wire();
    }

    /// <summary>
    /// Jumps without animation and is bounded by the page count alone, whereas LerpToPage stops at
    /// the last open page.
    /// </summary>
    public void SetPage(int page)
    {
        StopMovement();
        CurrentPage = Math.Clamp(page, 0, LastPage);
        Position = CurrentPage * PageLength;
        OnPageSwitched?.Invoke(CurrentPage);
    }

    /// <summary>
    /// CurrentPage changes before the scroll ends, so a second NextPage during a snap counts on
    /// from the first one's target. A request past the last open page goes to that page and still
    /// raises the event.
    /// </summary>
    public void LerpToPage(int page)
    {
        CurrentPage = Math.Clamp(page, 0, LastOpenPage);
        ScrollTo(CurrentPage * PageLength, SnapDuration, SnapEase);
        OnPageSwitched?.Invoke(CurrentPage);
    }

    public void NextPage() => LerpToPage(CurrentPage + 1);

    public void PreviousPage() => LerpToPage(CurrentPage - 1);

    /// <summary>
    /// An exact half goes to the earlier page: 1.5 pages gives 1, 1.6 gives 2. Without a length to
    /// divide by, the current page stands in.
    /// </summary>
    public int GetNearestPage() => Math.Min(PageLength > 0 ? (int)MathF.Ceiling(Position / PageLength - 0.5f) : CurrentPage, LastOpenPage);

    protected override void Arrange()
    {
        var axis = IsHorizontal ? Vector2.UnitX : Vector2.UnitY;
        Content.SizeDelta = axis * PageLength * Math.Max(PageCount, 1);
        // Vertical pages run downwards, hence the minus: at a length of 600, page 2 stands at Y
        // -1200.
        foreach (var (index, page) in pages.Index())
            page.At(Anchor.TopLeft, index * PageLength * axis.X, -index * PageLength * axis.Y).SizeDelta = Size;
    }

    /// <summary>
    /// Runs once, so a repeated Initialize does not subscribe twice. Buttons and lists are read
    /// here, and later replacements are not listened to.
    /// </summary>
    private void Wire()
    {
        if (isWired)
            return;

        isWired = true;
        foreach (var list in ChildScrollList)
            list.OnBeginDragging += pointer => OnBeginDragging?.Invoke(pointer);
        Listen(NextButton, NextPage);
        Listen(PrevButton, PreviousPage);
        foreach (var (index, button) in PageButtons.Index())
            Listen(button, () => LerpToPage(index));

        void Listen(Button? button, Action action) => Own(button?.Subscribe(action) ?? Disposable.Empty);
    }

    private void SetUpPoints()
    {
        // Too few points hide them all: three for five pages shows none, while five for three
        // pages shows the first three.
        foreach (var (index, point) in SelectedPages.Index())
            point.Active = SelectedPages.Count >= PageCount && index < PageCount;
        // Forgets the old selection, so the current page's point is announced again even if
        // unchanged.
        selectedPoint = -1;
        SelectPoint(CurrentPage);
    }

    private void SelectPoint(int page)
    {
        // Dragging calls this at each step, so an unchanged page raises nothing. Too few points
        // also end it here, before one is looked up by page.
        if (SelectedPages.Count < Math.Max(PageCount, 1) || page == selectedPoint)
            return;

        if (selectedPoint >= 0)
            OnPrevPaginationPoint?.Invoke(SelectedPages[selectedPoint]);
        OnNextPaginationPoint?.Invoke(SelectedPages[page]);
        selectedPoint = page;
    }
}
