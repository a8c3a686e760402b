namespace Velquor.Game.Board;

partial class UIEncryptedWord
{
    private readonly ClueTemplate template;
    private Button button = null!;
    private Node? body;

    public Label QuestionText { get; private set; } = null!;

    public Node QuestionTextTransform => QuestionText;

    public Node BottomLine { get; private set; } = null!;

    /// <summary>
    /// Puts the definition beside the cells where there is room for it, and above them where there is not.
    /// Where full words are judged, the cells keep room before them for the mark of that verdict, beside or below the definition.
    /// </summary>
    public override void CorrectSize(float width)
    {
        var cells = KeysRoot.PreferredSize * KeysRoot.Scale;
        var slot = new Node(KeysRoot.At(Anchor.Center)).Sized(cells.X, cells.Y);
        var markRoom = HasCheckMarks ? new Node().Sized(BoardStyle.VerdictMarkSize) : null;
        var roomBeside = width - 2 * BoardStyle.RowPadding - cells.X - Theme.Gap - (markRoom is null ? 0 : BoardStyle.VerdictMarkSize + Theme.Gap);
        var definition = Kit.Row(QuestionText).Aligned(Anchor.Left).Padded(new Edges(12, 0, 0, 0));
        LayoutGroup arranged = roomBeside >= Math.Min(template.NarrowestDefinition, definition.PreferredSize.X)
            ? Kit.Row(definition.Grow(), markRoom, slot)
            : Kit.Column(definition, markRoom is null ? slot : Kit.Row(markRoom, slot)).Gap(2).Aligned(Anchor.Right);

        body?.Destroy();
        var overhang = Keys.Count == 0 ? 0 : Keys.Max(key => key.Overhang) * KeysRoot.Scale.Y;
        body = Add(arranged.Padded(new Edges(BoardStyle.RowPadding, 16, BoardStyle.RowPadding, 12 + overhang)));
        ColorOutline.BringToFront();
    }

    private void Build()
    {
        QuestionText = Kit.Text(Theme.Body with { Size = template.DefinitionSize, LineHeight = 1.2f }, WordSettings.DescriptionColor)
            .Left().Saying(WordSettings.Description);
        Add([
            Background,
            BottomLine = new Box(BoardStyle.RowLine).DockBottom(2, margin: Theme.WideGap - 8),
            Frame.Filled(BoardStyle.SelectedRow, BoardStyle.RowRadius).Bordered(Theme.Action, 4).Stretch(),
            button = new Button { Cooldown = 0 }.Stretch(),
            ColorOutline.Stretch(),
        ]);
    }
}
