namespace Velquor.Engine;

/// <summary>
/// A white card on a shade that covers the screen. The card pops in each time the frame becomes active. While a click
/// would reach it, Enter taps its main button and the back key its way out: the cross, or the button that says it
/// leaves, or its only button. A popup over another hides the one beneath, which comes back once it is on top again.
/// </summary>
public sealed class PopupFrame : Node, IAnswersKeys, IUpdatable
{
    // Below this darkness a popup's own shade is taken for none.
    private const float NoShade = 0.05f;

    // Where the popup over this one goes at once, and this one may show more than this much more from one frame to the
    // next, it fades back in rather than appearing at a stroke.
    private const float Jump = 0.25f;

    private const float Padding = 64;
    private const float CrossInset = 32;

    // Beside a cross in the corner the title keeps a gap from it, on both sides so that it stays in the middle.
    private const float TitleInsetBesideCross = CrossInset + Theme.CloseButtonSize + Theme.Gap - Padding;

    private readonly Column head;

    private Tween? returning;

    public PopupFrame(string? titleKey, IEnumerable<Node?> content)
    {
        Scrim = Add(Kit.Scrim());
        // Without a cross the title takes the card's whole width, and a short one steps down a size before it wraps.
        Title = Kit.Title(titleKey).With(title => (title.Active, title.OneLineFontSize) = (titleKey is not null, Theme.Heading.Size));
        head = Kit.Column(Title).With(column => column.Active = Title.Active);
        Card = Add(new PopupCard(head, [.. content])
            .Gap(Theme.WideGap * 0.8f).Padded(new Edges(Padding, Padding, Padding, 56)).Filled(Theme.Card, Theme.PopupRadius)
            .Sized(Theme.PopupWidth).Solid().Named("Card"));
        CloseButton = Card.Add(Kit.CloseButton().At(Anchor.TopRight, -CrossInset, -CrossInset).Hidden());
        Card.LaidOut += KeepTitleFromCross;
    }

    /// <summary>Off, the back key goes past the popup to the game, whose back handling closes it.</summary>
    public bool TakesBackKey { get; private set; } = true;

    /// <summary>
    /// While set, the popup waits, for the game as one that loads or plays does, or for the steps of a tutorial that leads
    /// through it, and no key need answer it.
    /// </summary>
    public bool IsWaiting { get; set; }

    public PopupFrame GoesAwayByItself()
    {
        IsWaiting = true;
        return this;
    }

    /// <summary>Leaves the back key to the game, whose own back handling opens and closes this popup, or which must not
    /// take a stray key for an answer.</summary>
    public PopupFrame BackKeyGoesToGame()
    {
        TakesBackKey = false;
        return this;
    }

    public Box Scrim { get; }

    public Column Card { get; }

    public Label Title { get; }

    /// <summary>Whether the cross shows at some step: the title then keeps its room beside it at every step.</summary>
    public bool HasCross { get; private set; }

    /// <summary>The cross in the corner; hidden until <see cref="Closable"/> shows it.</summary>
    public Button CloseButton { get; }

    /// <summary>
    /// For a popup that comes before any screen, as at the start: with nothing to dim, the card stands on the game's paper
    /// rather than on a bare grey shade.
    /// </summary>
    public PopupFrame OnPaper()
    {
        Scrim.Color = Theme.Paper;
        return this;
    }

    public PopupFrame Closable(Action close)
    {
        CloseButton.Does(close).Active = true;
        KeepTitleFromCross();
        return this;
    }

    public PopupFrame Closable(out Button closeButton)
    {
        closeButton = CloseButton;
        closeButton.Active = true;
        KeepTitleFromCross();
        return this;
    }

    // A popup may show its cross only at some of its steps. The title keeps the room that it has beside the cross at all of
    // them, so that it stands at one size, on as many lines, whichever step shows.
    private void KeepTitleFromCross()
    {
        HasCross |= CloseButton.Active;
        var inset = HasCross ? TitleInsetBesideCross : 0;
        if (Math.Abs(head.Padding.Left - inset) > 0.5f)
            head.Padding = new Edges(inset, 0, inset, 0);
    }

    /// <summary>The card is never taller than the window: its body gives way to the title and the buttons.</summary>
    protected override void Arrange() => ((PopupCard)Card).Tallest = Math.Max(Size.Y - 2 * Theme.Margin, 0);

    /// <summary>The button that a key stands for now, if the popup shows one.</summary>
    public Node? ButtonFor(KeyStroke key)
    {
        var command = key.Command;
        var buttons = Card.Subtree.OfType<Button>().Where(button => button.IsActiveInHierarchy && button.IsInteractableInHierarchy).ToList();
        var (role, isAnswered) = command switch
        {
            KeyCommand.Enter => (ButtonRole.Main, true),
            KeyCommand.Back => (ButtonRole.WayOut, TakesBackKey),
            _ => (ButtonRole.None, false),
        };
        if (!isAnswered)
            return null;

        // A risky choice is taken only by a click, never by a key pressed out of habit.
        var answering = command == KeyCommand.Enter ? buttons.FindAll(button => !button.Role.HasFlag(ButtonRole.Risky)) : buttons;
        return answering.Find(button => button.Role.HasFlag(role)) ?? (buttons.Count == 1 && answering.Count == 1 ? answering[0] : null);
    }

    /// <summary>
    /// Fades this popup as one drawn over it darkens the screen, so that the screen is shaded once, never twice, and no
    /// edge of this card shows around the card above.
    /// </summary>
    public void Update()
    {
        var over = ShadeOver();
        var shown = over > 0 ? ShareShown(over) : 1;
        if (returning is { IsActive: true })
        {
            if (shown >= Alpha)
                return;
            returning.Kill();
        }

        if (shown - Alpha > Jump)
            returning = this.Animate().FadeTo(shown, Theme.FadeTime).Unscaled();
        else
            Alpha = shown;
    }

    protected override void OnEnable()
    {
        Scene!.OpenPopups.Add(this);
        Card.Scale = new Vector2(0.9f);
        Card.AnimateAnew().ScaleTo(1, Theme.PopupTime, Ease.OutBack).Unscaled();
    }

    protected override void OnDisable()
    {
        Scene?.OpenPopups.Remove(this);
        returning?.Kill();
        Alpha = 1;
    }

    private static float Opacity(Node node) => node.Lineage.Aggregate(1f, (opacity, above) => opacity * above.Alpha);

    /// <summary>
    /// How much of this popup may show under a shade of the given darkness over it: as much as keeps the two shades
    /// together as dark as the darker alone, so the screen dims once while one popup gives way to the other.
    /// </summary>
    private float ShareShown(float over)
    {
        var own = Scrim.IsActiveInHierarchy && Scrim.Visible ? Scrim.Color.A * Scrim.Alpha * Opacity(Parent!) : 0;
        if (own < NoShade)
            return Math.Clamp(1 - over / Theme.Scrim.A, 0, 1);

        return over >= own ? 0 : Math.Clamp((1 - (1 - own) / (1 - over)) / own, 0, 1);
    }

    /// <summary>The darkest shade of the popups that are drawn over this one.</summary>
    private float ShadeOver()
    {
        var popups = Scene!.OpenPopups;
        var shade = 0f;
        if (popups.Count < 2)
            return shade;

        foreach (var other in popups)
        {
            if (other != this && other.Scrim is { IsActiveInHierarchy: true, Visible: true } scrim && IsDrawnBefore(this, other))
                shade = Math.Max(shade, scrim.Color.A * Opacity(scrim));
        }

        return shade;
    }

    // As the scene draws: by the nearest sorting order, then in the order of the tree.
    private static bool IsDrawnBefore(Node first, Node second)
    {
        var (order, otherOrder) = (SortingOrderOf(first), SortingOrderOf(second));
        if (order != otherOrder)
            return order < otherOrder;

        var (path, otherPath) = (PathOf(first), PathOf(second));
        for (var at = 0; at < Math.Min(path.Count, otherPath.Count); at++)
        {
            if (path[at] != otherPath[at])
                return path[at] < otherPath[at];
        }

        return path.Count < otherPath.Count;
    }

    private static int SortingOrderOf(Node node) => node.Lineage.FirstOrDefault(above => above.SortingOrder is not null)?.SortingOrder ?? 0;

    private static List<int> PathOf(Node node) => [.. node.Lineage.Reverse().Select(above => above.SiblingIndex)];
}

/// <summary>
/// A popup's card. Its body, the content from the title up to the first node that holds a button, scrolls where the card
/// would be taller than the window, so that the title and the buttons always stay in it.
/// </summary>
internal sealed class PopupCard : Column
{
    public PopupCard(Node head, List<Node?> content)
        : base(Arrange(head, content))
    {
    }

    /// <summary>The body, when the card has one.</summary>
    public PopupBody? Body => Children.OfType<PopupBody>().FirstOrDefault();

    public float Tallest
    {
        get;
        set
        {
            if (Math.Abs(field - value) < 0.5f)
                return;

            field = value;
            InvalidateLayout();
        }
    } = float.PositiveInfinity;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = base.MeasureContent(availableWidth);
        return size with { Y = Math.Min(size.Y, Tallest) };
    }

    private static IEnumerable<Node?> Arrange(Node head, List<Node?> content)
    {
        var start = content.FindIndex(node => node is not null && IsBody(node));
        var end = start < 0 ? start : content.FindIndex(start, node => node is not null && !IsBody(node));
        if (start < 0)
            return [head, .. content];

        end = end < 0 ? content.Count : end;
        var body = content.GetRange(start, end - start);
        return [head, .. content.Take(start), new PopupBody(body).Grow(), .. content.Skip(end)];
    }

    // A node placed by its own anchors keeps its place on the card.
    private static bool IsBody(Node node) => !node.IgnoreLayout && !node.Subtree.OfType<Button>().Any();
}

/// <summary>As tall as its content until the card runs out of room; then it scrolls, and only then cuts what overflows.</summary>
internal sealed class PopupBody : ScrollView
{
    public PopupBody(IEnumerable<Node?> content)
        : base(Kit.Column(content).Gap(Theme.WideGap * 0.8f)) => (IsMask, IsScrollable, HasInertia) = (false, false, true);

    // As tall as its content, the body is measured anew with it: a part of it shown or hidden, or a text that takes
    // another line, resizes the card, as it would a card without a body. The content is still placed by the view.
    protected override bool IsGroup => true;

    protected override Vector2 MeasureContent(float availableWidth) => Content.Measure(availableWidth);

    private protected override bool Places(Node child) => false;

    // Where it scrolls, the text keeps clear of the bar.
    private const float BarRoom = 24;

    protected override void AfterLayout()
    {
        base.AfterLayout();
        (IsMask, IsScrollable) = (Range > 0.5f, Range > 0.5f);
        if (Content is Column column && column.Padding.Right != (IsScrollable ? BarRoom : 0))
            column.Padding = column.Padding with { Right = IsScrollable ? BarRoom : 0 };
    }
}
