using SkiaSharp;

namespace Velquor.Engine;

/// <summary>Text that wraps to its width and shrinks until it fits its rectangle. It is never cut.</summary>
public partial class Label : Graphic
{
    private const float ShrinkStep = 0.95f;

    private object?[] arguments = [];
    private string text = "";
    private (Vector2 Box, TextLayout Layout)? fitted;
    private SKTextBlob? glyphs;

    public Label(TextStyle style, Color color)
    {
        Style = style;
        Color = color;
    }

    /// <summary>What is shown. Setting it drops the <see cref="Key"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            Key = null;
            SetText(ref text, value);
        }
    }

    /// <summary>The text key that the label follows through changes of language, if any.</summary>
    public string? Key { get; private set; }

    public TextStyle Style { get; set => SetText(ref field, value); }

    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }

    /// <summary>How far the text may shrink; never above <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set => SetText(ref field, value); } = Theme.SmallestText;

    /// <summary>One of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => SetText(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => SetText(ref field, value); } = true;

    /// <summary>
    /// How far a text that would wrap may first shrink to stay on one line, as a short title does; none by default, and
    /// never below <see cref="MinFontSize"/>.
    /// </summary>
    public float? OneLineFontSize { get; set => SetText(ref field, value); }

    public bool IsUpperCase { get; set => SetText(ref field, value); }

    /// <summary>What &lt;sprite=N&gt; stands for.</summary>
    public IReadOnlyList<Picture> Pictures { get; set => SetText(ref field, value); } = [];

    /// <summary>The size that the text is shown in, after shrinking.</summary>
    public float FittedFontSize => Fitted.Style.Size;

    public int LineCount => Fitted.LineWidths.Count;

    /// <summary>The room that the fitted text takes, in the label's own space.</summary>
    public Rect TextRect
    {
        get
        {
            var size = Fitted.Size;
            var corner = (Size - size) * Alignment;
            return new Rect(Rect.Min + corner, size);
        }
    }

    /// <summary>Whether the text spills over its rectangle even at its smallest.</summary>
    public bool Overflows => text.Length > 0 && !Fitted.FitsIn(Size);

    public IEnumerable<char> MissingGlyphs =>
        Fitted.Characters.Where(placed => placed is { HasInk: true, Glyph: 0, Picture: < 0 }).Select(placed => placed.Character);

    private TextLayout Fitted
    {
        get
        {
            if (fitted?.Box != Size)
            {
                DropGlyphs();
                var layout = Shrink(Size.X, layout => layout.FitsIn(Size));
                layout.Settle(Size.X, centred: Math.Abs(Alignment.X - 0.5f) < 0.01f);
                fitted = (Size, layout);
            }

            return fitted.Value.Layout;
        }
    }

    /// <summary>Shows the key's text, now and after every change of language; arguments fill its {0}, {1}.</summary>
    public void Localize(string key, params object?[] formatArguments)
    {
        (Key, arguments) = (key, formatArguments);
        Retranslate();
    }

    /// <summary>The room of the character at an index of <see cref="Text"/>, a line high, in the label's own space.</summary>
    public Rect CharacterBox(int index)
    {
        var character = Fitted.Characters[index];
        var corner = CornerOf(character);
        return new Rect(Rect.Left + corner.X, Rect.Top - corner.Y - Fitted.LineHeight, character.Advance, Fitted.LineHeight);
    }

    public int LineOf(int index) => Fitted.Characters[index].Line;

    /// <summary>The lines as shown.</summary>
    public IReadOnlyList<TextLine> Lines => Fitted.Lines();

    /// <summary>The lines that the text would take if it were broken at this width, in the size that it is shown in.</summary>
    public IReadOnlyList<TextLine> LinesAt(float width) =>
        new TextLayout(IsUpperCase ? text.ToUpperInvariant() : text, Fitted.Style, width, Scene?.ShortWords ?? Typesetting.None).Lines();

    /// <summary>How far a text on one line runs, its spaces included, for text that is drawn a cell to a letter.</summary>
    public static float AdvanceOf(string text, TextStyle style) =>
        new TextLayout(text, style, float.PositiveInfinity).Characters.Sum(character => character.Advance);

    /// <summary>The room that the text needs within a width, whatever size the label has been given.</summary>
    public Vector2 TextSize(float width) => MeasureContent(width);

    protected override Vector2 MeasureContent(float availableWidth) =>
        Shrink(availableWidth, layout => layout.Size.X <= availableWidth + 0.5f).Size;

    protected override void OnDestroy() => DropGlyphs();

    // The scene says which words of its language may not end a line.
    private protected override void OnJoinedScene()
    {
        fitted = null;
        Retranslate();
    }

    internal void Retranslate()
    {
        if (Key is null || Scene is null)
            return;

        var translated = Scene.Translate(Key);
        SetText(ref text, CountedForms.Format(translated, arguments));
    }

    private TextLayout Shrink(float width, Predicate<TextLayout> fits)
    {
        var shown = IsUpperCase ? text.ToUpperInvariant() : text;
        if (OneLineOf(shown, width, fits) is { } oneLine)
            return oneLine;

        var shortWords = Scene?.ShortWords ?? Typesetting.None;
        for (var size = FontSize; ; size = Math.Max(size * ShrinkStep, MinFontSize))
        {
            var style = Style with { Size = size };
            var layout = new TextLayout(shown, style, Wraps ? width : float.PositiveInfinity, shortWords);
            if (fits(layout))
                return layout;

            // Keeping short words with the next is a nicety that gives way where the text would not fit without it.
            if (size <= Math.Max(MinFontSize, 1))
                return shortWords.Count > 0 && new TextLayout(shown, style, Wraps ? width : float.PositiveInfinity) is var loose && fits(loose)
                    ? loose : layout;
        }
    }

    private TextLayout? OneLineOf(string shown, float width, Predicate<TextLayout> fits)
    {
        if (OneLineFontSize is not { } floor || !Wraps || new TextLayout(shown, Style, width).LineWidths.Count < 2)
            return null;

        var least = Math.Min(Math.Max(floor, MinFontSize), FontSize);
        for (var size = FontSize; size > least;)
        {
            size = Math.Max(size * ShrinkStep, least);
            if (new TextLayout(shown, Style with { Size = size }, width) is { LineWidths.Count: 1 } layout && fits(layout))
                return layout;
        }

        return null;
    }

    private void SetText<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
            fitted = null;
        SetLayout(ref storage, value);
    }
}
