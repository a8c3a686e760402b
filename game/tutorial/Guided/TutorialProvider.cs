namespace Velquor.Game.Tutorial;

/// <summary>The cards of the guided tutorial, in their order.</summary>
public enum GuideCard
{
    Chain,
    Numbers,
    Select,
    Type,
    Hint,
    Ciphers,
    Final,
}

/// <summary>The guided tutorial's card, spotlight and hand. Stretch it over the level; it moves the board down to make room.</summary>
public sealed partial class TutorialProvider(Lazy<LevelBoard> board) : View
{
    private Action? onNext;
    private object[] example = [];
    private int step;
    private int totalSteps;
    private ScrollView? list;
    private Node? quoteFrame;

    /// <summary>The whole quote.</summary>
    public Node Frame => board.Value.QuoteScroll;

    public Node MainScrollViewport => board.Value.Pages;

    /// <summary>The window on the quote, which may show less than the whole of it.</summary>
    public ScrollView QuoteView => board.Value.QuoteScroll;

    /// <summary>What the shade leaves in view while a card is up.</summary>
    public Node? Spotlight => overlay is { Active: true } ? overlay.Target : null;

    /// <param name="exampleCell">The cell whose number and letter the texts name.</param>
    public void Begin(int totalSteps, IKey exampleCell)
    {
        (this.totalSteps, step, example) = (totalSteps, 0, [exampleCell.Number, exampleCell.OriginSymbol]);
        card.Active = true;
        SetHeadRoom(CardHeadRoom);
    }

    /// <summary>A card ends either with its button or with a tap on what the hand points at.</summary>
    public void ShowCard(GuideCard which, Node spotlight, Node? pointAt = null, Action? onNext = null)
    {
        text.Localize($"Guide.{which}", example);
        HoldListsOn(which);
        counter.Text = FormattableString.Invariant($"{++step}/{totalSteps}");
        (this.onNext, nextButton.Active) = (onNext, onNext is not null);

        // A card that speaks of the quote shows all of it; the clues make room. The last card frames the quote as a whole.
        var quote = board.Value.QuoteScroll;
        board.Value.QuoteFirst = spotlight == quote || spotlight.IsWithin(quote);
        quoteFrame?.Destroy();
        quoteFrame = which == GuideCard.Final ? quote.Add(QuoteFrame()) : null;
        ScrollTo(spotlight);
        overlay.Show(spotlight, pointAt);
        hand.PointAt(pointAt);
    }

    /// <summary>A quote too tall to be shown whole beside the card scrolls to the line of the cell that the card speaks of.</summary>
    public void BringIntoView(Node cell)
    {
        ForceLayout();
        var quote = board.Value.QuoteScroll;
        // The window ends through a line, so the nearest place to rest may cut the cell's line: take one that shows it whole.
        quote.ScrollTo(quote.RowStartShowing(cell, quote.PositionShowing(cell)), Theme.FadeTime);
    }

    public Tween HideSpotlight()
    {
        hand.PointAt(null);
        return overlay.Hide();
    }

    public void Close()
    {
        (card.Active, board.Value.QuoteFirst) = (false, false);
        quoteFrame?.Destroy();
        quoteFrame = null;
        var resting = list?.Position ?? 0;
        this.AnimateAnew().Value(board.Value.QuotePanel.Padding.Top, BoardStyle.HeaderHeight, Theme.PopupTime, SetHeadRoom)
            .OnComplete(() => RestList(resting));
    }

    // While the opening card speaks of the lists as they stand, no selection moves the quote or a list; from the next card on
    // they follow the selection again.
    private void HoldListsOn(GuideCard which)
    {
        if (which is GuideCard.Chain or GuideCard.Numbers)
            HoldLists(which == GuideCard.Chain);
    }

    private void HoldLists(bool held)
    {
        foreach (var scroller in board.Value.FindAll<ScrollViewController>())
            scroller.TutorialBlock = held;
    }

    public void ShowSkipButton(Action onSkip)
    {
        skipButton.ClearListeners();
        skipButton.Does(HideSkipButton).Does(onSkip).Active = true;
    }

    public void HideSkipButton() => skipButton.Active = false;

    protected override void Start()
    {
        var scene = Scene!;
        scene.Resized += KeepSpotlightInView;
        Own(Disposable.Create(() => scene.Resized -= KeepSpotlightInView));
    }

    // The shade keeps the player from scrolling back to a clue that a lower window has pushed under the keyboard.
    private void KeepSpotlightInView()
    {
        if (overlay is { Active: true, Target: { } spotlight })
            ScrollTo(spotlight);
    }

    private void ScrollTo(Node spotlight)
    {
        ForceLayout();
        if (spotlight.Parent?.FindInParents<ScrollView>() is not { IsHorizontal: false } shown)
            return;

        var position = shown.RowStartShowing(spotlight, shown.PositionShowing(spotlight, Theme.Gap));
        (list = shown).ScrollTo(position, Theme.FadeTime);
        if (shown.EndsOnRowStart)
            FitListToRows(shown, position);
    }

    // A list at rest at its end keeps room below its last row so that no row is cut at its top. While a card is up that
    // room goes to the head, above the quote, so that the last rows stand right above the keys that the hand points at
    // instead of over an empty band; a list that has more rows than room gives it back.
    private void FitListToRows(ScrollView shown, float position)
    {
        var headRoom = board.Value.QuotePanel.Padding.Top;
        var spare = Math.Max(headRoom - CardHeadRoom + shown.EndRoom - (shown.Range - position), 0);
        this.AnimateAnew().Value(headRoom, CardHeadRoom + spare, Theme.FadeTime, SetHeadRoom);
    }

    // The list that a card scrolled to its last row stays there once the board has its room back, at the row start nearest
    // to where the card left it. While the list grows its end room is measured anew, which holds it back for a moment and
    // takes more than one pass of the layout to settle.
    private void RestList(float resting)
    {
        Scene?.LayOut();
        list?.ScrollTo(list.RowStartNear(resting), Theme.FadeTime);
    }

    private void SetHeadRoom(float height) => board.Value.QuotePanel.Padding = new Edges(0, height, 0, 0);
}
