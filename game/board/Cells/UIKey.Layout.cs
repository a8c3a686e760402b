/*
 * Builds the cell's nodes once and afterwards repaints them from its flags. Build runs in the
 * constructor; ShowLetter, ShowEmpty and ShowNumber then change the texts, while PaintMark and
 * PaintStrip derive the colours from selection, hover, lock and filled state. Code that changes
 * one of those flags has to set it before the paint call that reads it. isNewMode picks sizes,
 * colours and the tile, and stays fixed for the cell's life.
 */
namespace Velquor.Game.Board;

// A board has some two hundred cells, so the marks that few of them ever show are made when first needed.
partial class UIKey
{
    private const float DefaultLetterSize = 56;
    private const float DefaultCipherSize = 44;
    private const float HiddenCipherNumberOffset = -31.9f;
    private const float TileMargin = 7;
    private const float CipherOverhang = 14;

    private readonly CellTemplate template;
    private Node letterArea = null!;
    private Node numberArea = null!;
    private Label letter = null!;
    private Label number = null!;
    private Box mark = null!;
    /// <summary>
    /// Made only in the new mode and null otherwise, hence the null-conditional access wherever it
    /// is used.
    /// </summary>
    private Box? tile;
    private bool isSelected;
    private bool isCompanion;

    /// <summary>Where the letter stands, above its number or lock: what a finger points at to choose the cell.</summary>
    public Rect LetterRect => letterArea.WorldRect;

    /// <summary>The line under the letter, which blinks in the selected cell.</summary>
    public Box Strip { get; private set; } = null!;

    private float LetterSize => isNewMode ? DefaultLetterSize : template.LetterSize;

    private Color EmptyColor => isNewMode ? Color.White : BoardStyle.EmptyLetter;

    private Color NumberColor => isNewMode ? Theme.Ink : Theme.Muted;

    /// <summary>
    /// The first read adds the hidden image to the tree and later reads return the same one, so
    /// even a read meant to hide it creates it.
    /// </summary>
    private Image CheckMark => field ??= numberArea.Add(Kit.Icon(Icon.Check, template.NumberSize, BoardStyle.Correct).Hidden());

    private Image Cross => field ??= letterArea.Add(Kit.Picture("items/mistake", LetterSize).Hidden());

    private Image OpenLetterIcon => field ??= letterArea.Add(Kit.Picture("items/gift", LetterSize).Hidden());

    /// <summary>
    /// Shows or hides the selection's mark when <paramref name="isCustom"/>, else that of the selected cell's companions.
    /// </summary>
    public void Highlighted(bool isHighlighted, bool isCustom)
    {
        // The two flags are kept apart, so that clearing the selection leaves a companion's mark
        // standing. The new mode has no companion marks.
        if (isCustom)
            isSelected = isHighlighted;
        else
            isCompanion = isHighlighted && !isNewMode;

        PaintSelection();
    }

    protected override void OnStateChanged() => PaintMark();

    /// <summary>
    /// Reads template, isNewMode, Number and IsPhrase, so the constructor must set them first.
    /// </summary>
    private void Build()
    {
        this.Sized(template.Width, template.Height);
        mark = Add(new Box(Color.Clear, BoardStyle.CellRadius).Stretch(new Edges(isNewMode ? 3 : 1, isNewMode ? -4 : 0)));
        letterArea = Add(new Node().DockTop(template.LetterHeight));
        numberArea = Add(new Node().DockBottom(template.NumberHeight));
        if (isNewMode)
            tile = letterArea.Add(new Box(BoardStyle.CipherTile, BoardStyle.CellRadius).Stretch(new Edges(TileMargin, 2)));

        Strip = letterArea.Add(new Box(BoardStyle.Strip, Round) { Visible = !isNewMode }.DockBottom(4, margin: 6));
        letter = letterArea.Add(Glyph(new TextStyle(LetterSize, FontWeight.Bold)));
        number = numberArea.Add(Glyph(isNewMode
            ? new TextStyle(DefaultCipherSize) { LetterSpacing = -0.07f }
            : new TextStyle(template.NumberSize, FontWeight.SemiBold)));
        // The offset counts from half the area's height: a NumberHeight of 40 gives 20 - 31.9 =
        // -11.9.
        if (isNewMode)
            number.AnchoredPosition = new Vector2(0, template.NumberHeight / 2 + HiddenCipherNumberOffset);

        // A clue cell in the new mode starts without its number, and ShowCipher turns it on once
        // the cipher's state is known.
        number.Active = IsPhrase || !isNewMode;
        // These two write to the labels, the mark and the strip, so they have to follow the
        // creation of all of them.
        ShowNumber();
        ShowEmpty();
    }

    // Wider than the cell, so that neither a W nor a popping letter is ever shrunk.
    private static Label Glyph(TextStyle style) => Kit.Text(style, Theme.Ink).OneLine().Square(AnimEndTextSizeValue * 1.5f);

    private void ShowNumber() => (number.Text, number.Color) = (Number.ToString(CultureInfo.InvariantCulture), NumberColor);

    private void ShowLetter(string symbol)
    {
        (letter.Text, letter.Color) = (symbol, Theme.Ink);
        letter.Style = letter.Style with { Weight = FontWeight.Bold };
        PaintStrip();
    }

    /// <summary>
    /// Repaints the whole selection and not just the strip, because ShowWrong may have tinted the
    /// tile and the mark. Clear IsFilledUp beforehand, or the strip is painted as filled.
    /// </summary>
    private void ShowEmpty()
    {
        (letter.Text, letter.Color) = (GameConstants.UnknownSymbolText, EmptyColor);
        letter.Style = letter.Style with { Weight = FontWeight.Medium };
        PaintSelection();
    }

    /// <summary>
    /// A cell solved by its hint alone keeps its number, now in the right-letter colour, since the
    /// other cells of that number may still be open; otherwise a check mark takes the number's
    /// place.
    /// </summary>
    private void ShowBlocked(bool wasHintedAlone)
    {
        if (wasHintedAlone)
        {
            PopLetter(isNumberFinished: false);
            number.Color = BoardStyle.Correct;
        }
        else
        {
            (CheckMark.Active, number.Active) = (true, false);
        }
    }

    private void PaintSelection()
    {
        tile?.Color = isSelected ? BoardStyle.SelectedCipherTile : BoardStyle.CipherTile;
        PaintMark();
        PaintStrip();
    }

    /// <summary>
    /// The first match wins: a selected cell that is also a companion shows as selected, and hover
    /// tints only a cell that is neither, and is not blocked or locked.
    /// </summary>
    private void PaintMark() => mark.Color =
        isSelected ? BoardStyle.SelectedCell
        : isCompanion ? BoardStyle.CompanionCell
        : IsHovered && !IsBlockedKey && !LockerState.IsBusy ? BoardStyle.CompanionCell.WithAlpha(0.09f)
        : Color.Clear;

    private void PaintStrip() => Strip.Color = isSelected ? Theme.Action : IsFilledUp || IsBlockedKey ? Theme.Ink : BoardStyle.Strip;
}
