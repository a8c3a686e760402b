namespace Velquor.Engine;

/// <summary>A white card on a shade that covers the screen. The card pops in each time the frame becomes active.</summary>
public sealed class PopupFrame : Node
{
    private const float CloseSize = 84;

    public PopupFrame(string? titleKey, IEnumerable<Node?> content)
    {
        Scrim = Add(Kit.Scrim());
        Title = Kit.Title(titleKey).With(title => title.Active = titleKey is not null);
        Card = Add(Kit.Column([Kit.Column(Title).Padded(56, 0).With(head => head.Active = Title.Active), .. content])
            .Gap(Theme.WideGap * 0.8f).Padded(new Edges(64, 64, 64, 56)).Filled(Theme.Card, Theme.PopupRadius)
            .Sized(Theme.PopupWidth).Solid().Named("Card"));
        CloseButton = Card.Add(new KitButton(Theme.Paper, Box.Round, 0, Kit.Icon(Icon.Close, 40, Theme.Muted))
            .Square(CloseSize).At(Anchor.TopRight, -32, -32).Named("Close").Hidden());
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

    protected override void OnEnable()
    {
        Card.Scale = new Vector2(0.9f);
        Card.AnimateAnew().ScaleTo(1, Theme.PopupTime, Ease.OutBack).Unscaled();
    }
}
