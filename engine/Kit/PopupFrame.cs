namespace Velquor.Engine;

/// <summary>
/// A white card on a shade that covers the screen. The card pops in each time the frame becomes active. While a click
/// would reach it, Enter taps its main button and the back key its way out: the cross, or the button that says it
/// leaves, or its only button.
/// </summary>
public sealed class PopupFrame : Node, IAnswersKeys
{
    public PopupFrame(string? titleKey, IEnumerable<Node?> content)
    {
        Scrim = Add(Kit.Scrim());
        Title = Kit.Title(titleKey).With(title => title.Active = titleKey is not null);
        Card = Add(Kit.Column([Kit.Column(Title).Padded(56, 0).With(head => head.Active = Title.Active), .. content])
            .Gap(Theme.WideGap * 0.8f).Padded(new Edges(64, 64, 64, 56)).Filled(Theme.Card, Theme.PopupRadius)
            .Sized(Theme.PopupWidth).Solid().Named("Card"));
        CloseButton = Card.Add(Kit.CloseButton().At(Anchor.TopRight, -32, -32).Hidden());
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

    /// <summary>The cross in the corner; hidden until <see cref="Closable"/> shows it.</summary>
    public Button CloseButton { get; }

    public PopupFrame Closable(Action close)
    {
        CloseButton.Does(close).Active = true;
        return this;
    }

    public PopupFrame Closable(out Button closeButton)
    {
        closeButton = CloseButton;
        closeButton.Active = true;
        return this;
    }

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

    protected override void OnEnable()
    {

        Card.Scale = new Vector2(0.9f);
        Card.AnimateAnew().ScaleTo(1, Theme.PopupTime, Ease.OutBack).Unscaled();
    }
}
