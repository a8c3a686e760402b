namespace Velquor.Game.Screens;

partial class ChangeFonsSizeForm
{
    private const float CardPadding = 32;

    // Wide enough for the title on one line beside the cross in every language, a short one at the heading's size.
    private const float CardWidth = 800;
    private const float CrossInset = 24;

    // The title keeps a gap from the cross in the corner, on both sides so that it stays in the middle.
    private const float TitleInset = CrossInset + Theme.CloseButtonSize + Theme.Gap - CardPadding;

    private static readonly (string Key, TextStyle Sample)[] Sizes =
        [("FontSize.Normal", Theme.Body), ("FontSize.Medium", Theme.Heading), ("FontSize.Big", Theme.Title)];

    private ChoiceRow[] sizeRows = [];
    private Node selector = null!;
    private Node applyButton = null!;
    private Node restartPopUp = null!;

    /// <summary>Opens the selector. It stands to the left of the level's pause button.</summary>
    public KitButton Button { get; } =
        Kit.IconButton(Icon.Font).At(Anchor.TopRight, -(Theme.Margin + Theme.IconButtonSize + Theme.Gap), -Theme.Margin);

    protected override Node Build()
    {
        var group = new ToggleGroup();
        sizeRows = [.. Sizes.Select((size, index) => SizeRow(group, size.Key, size.Sample).Does(() => RequestChangingFontSize(index)))];
        // The selector is a card rather than a popup, so its buttons answer the keys themselves: the back key taps the cross
        // before it can reach the level, which would open the pause over the closing card.
        applyButton = Kit.PrimaryButton("FontSize.Apply").Does(() => AskToRestart(true)).AnswersEnter();
        selector = new Node(
            new Button(Kit.Scrim()).Named("FontSize.Outside").Does(Close).Stretch(),
            Kit.Card(Kit.Column(Kit.Heading("FontSize.Title").With(title => title.OneLineFontSize = Theme.Body.Size)).Padded(TitleInset, 0),
                    Kit.Column(sizeRows).Gap(8), applyButton)
                .Padded(CardPadding).Sized(CardWidth).Solid().At(Anchor.TopRight, -Theme.Margin, -(Theme.Margin + Theme.IconButtonSize + Theme.Gap))
                .Holding(Pointer(), Kit.CloseButton().Does(Close).AnswersBackKey().At(Anchor.TopRight, -CrossInset, -CrossInset)));
        restartPopUp = Kit.Popup("FontSize.Title",
            SettingsRows.Emblem(Icon.Font, Theme.Action),
            Kit.Note("FontSize.RestartNote"),
            Kit.PrimaryButton("FontSize.Reopen").Does(RestartWithSelectedSize)).Closable(() => AskToRestart(false));
        return new Node(
            Button.Does(Open),
            selector.Using(new EndHideFontSizePopUpAnimation()).Stretch().OnLayer(Layers.Popups).Hidden(),
            restartPopUp.Stretch().OnLayer(Layers.Popups + 1).Hidden());
    }

    /// <summary>The card's point, under the button that opened it: the card hangs from the button as a menu does.</summary>
    private static Box Pointer() => new Box(Theme.Card, 6).Square(40)
        .At(Anchor.TopRight, -(Theme.IconButtonSize * 1.5f + Theme.Gap))
        .With(point => (point.Pivot, point.Rotation) = (Anchor.Center, 45));

    private static ChoiceRow SizeRow(ToggleGroup group, string key, TextStyle sample) => new ChoiceRow(
        group, Kit.Text(sample, Theme.Ink).Saying("Aa").Bold().Sized(120), Kit.Body(key).Left().Grow()).Named(key);
}
