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

    /// <summary>The whole quote.</summary>
    public Node Frame => board.Value.QuoteScroll;

    public Node MainScrollViewport => board.Value.Pages;

    /// <param name="exampleCell">The cell whose number and letter the texts name.</param>
    public void Begin(int totalSteps, IKey exampleCell)
    {
        (this.totalSteps, step, example) = (totalSteps, 0, [exampleCell.Number, exampleCell.OriginSymbol]);
        card.Active = true;
        SetHeadRoom(CardHeight + 2 * Theme.Gap);
    }

    /// <summary>A card ends either with its button or with a tap on what the hand points at.</summary>
    public void ShowCard(GuideCard which, Node spotlight, Node? pointAt = null, Action? onNext = null)
    {
        text.Localize($"Guide.{which}", example);
        counter.Text = FormattableString.Invariant($"{++step}/{totalSteps}");
        (this.onNext, nextButton.Active) = (onNext, onNext is not null);
        ScrollTo(spotlight);
        overlay.Show(spotlight, pointAt);
        hand.PointAt(pointAt);
    }

    public Tween HideSpotlight()
    {
        hand.PointAt(null);
        return overlay.Hide();
    }

    public void Close()
    {
        card.Active = false;
        this.Animate().Value(board.Value.QuotePanel.Padding.Top, BoardStyle.HeaderHeight, Theme.PopupTime, SetHeadRoom)
            .OnComplete(RestList);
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
        if (spotlight.Parent?.FindInParents<ScrollView>() is { IsHorizontal: false } shown)
            (list = shown).ScrollTo(shown.RowStartShowing(spotlight, shown.PositionShowing(spotlight, Theme.Gap)), Theme.FadeTime);
    }

    // The list that a card scrolled to its last row stays there once the board has its room back, with its first row cut.
    private void RestList()
    {
        ForceLayout();
        list?.ScrollTo(list.RowStartNear(list.Position), Theme.FadeTime);
    }

    private void SetHeadRoom(float height) => board.Value.QuotePanel.Padding = new Edges(0, height, 0, 0);
}
