using SkiaSharp;

namespace Velquor.Engine;

/// <summary>Text that wraps to its width and shrinks until it fits its rectangle. It is never cut.</summary>
public class Label : Graphic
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

    public bool IsUpperCase { get; set => SetText(ref field, value); }

    /// <summary>What &lt;sprite=N&gt; stands for.</summary>
    public IReadOnlyList<Picture> Pictures { get; set => SetText(ref field, value); } = [];

    /// <summary>The size that the text is shown in, after shrinking.</summary>
    public float FittedFontSize => Fitted.Style.Size;

    public int LineCount => Fitted.LineWidths.Count;

    /// <summary>Whether the text spills over its rectangle even at its smallest.</summary>
    public bool Overflows => text.Length > 0 && !Fitted.FitsIn(Size);

    public IEnumerable<char> MissingGlyphs =>
        Fitted.Characters.Where(placed => placed is { HasInk: true, Glyph: 0, Picture: < 0 }).Select(placed => placed.Character);

    protected internal override bool HasPaint => text.Length > 0 && Color.A > 0;

    protected internal override SKRect PaintBounds
    {
        get
        {
            var (size, em) = (Fitted.Size, Fitted.Style.Size);
            var corner = (Size - size) * new Vector2(Alignment.X, 1 - Alignment.Y);
            return SKRect.Inflate(SKRect.Create(corner.X, corner.Y, size.X, size.Y), em / 4, em / 3);
        }
    }

    private TextLayout Fitted
    {
        get
        {
            if (fitted?.Box != Size)
            {
                DropGlyphs();
                fitted = (Size, Shrink(Size.X, layout => layout.FitsIn(Size)));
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

    /// <summary>The room that the text needs within a width, whatever size the label has been given.</summary>
    public Vector2 TextSize(float width) => MeasureContent(width);

    protected override Vector2 MeasureContent(float availableWidth) =>
        Shrink(availableWidth, layout => layout.Size.X <= availableWidth + 0.5f).Size;

    protected internal override void Paint(Painter painter)
    {
        var layout = Fitted;
        glyphs ??= BuildGlyphs(layout);
        if (glyphs is not null)
            painter.Canvas.DrawText(glyphs, 0, 0, painter.Fill(Color));

        if (Pictures.Count == 0)
            return;

        foreach (var character in layout.Characters.Where(character => character.Picture >= 0 && character.Picture < Pictures.Count))
        {
            var (corner, side) = (CornerOf(character), character.Advance);
            var area = SKRect.Create(corner.X, corner.Y + (layout.LineHeight - side) / 2, side, side);
            painter.Draw(Pictures[character.Picture], area, Color.White.WithAlpha(Color.A));
        }
    }

    protected override void OnDestroy() => DropGlyphs();

    private protected override void OnJoinedScene() => Retranslate();

    internal void Retranslate()
    {
        if (Key is null || Scene is null)
            return;

        var translated = Scene.Translate(Key);
        SetText(ref text, arguments.Length == 0 ? translated : string.Format(CultureInfo.InvariantCulture, translated, arguments));
    }

    private TextLayout Shrink(float width, Predicate<TextLayout> fits)
    {
        var shown = IsUpperCase ? text.ToUpperInvariant() : text;
        for (var size = FontSize; ; size = Math.Max(size * ShrinkStep, MinFontSize))
        {
            var layout = new TextLayout(shown, Style with { Size = size }, Wraps ? width : float.PositiveInfinity);
            if (size <= Math.Max(MinFontSize, 1) || fits(layout))
                return layout;
        }
    }

    /// <summary>From the label's top left corner, y down.</summary>
    private Vector2 CornerOf(PlacedCharacter character) => new(
        (Size.X - Fitted.LineWidths[character.Line]) * Alignment.X + character.X,
        (Size.Y - Fitted.Size.Y) * (1 - Alignment.Y) + character.Line * Fitted.LineHeight);

    private SKTextBlob? BuildGlyphs(TextLayout layout)
    {
        var em = layout.Style.Size;
        using var builder = new SKTextBlobBuilder();
        foreach (var run in layout.Characters.Where(placed => placed is { HasInk: true, Picture: < 0 }).GroupBy(placed => placed.Weight))
        {
            var typeface = Typeface.Of(run.Key);
            using var font = typeface.CreateFont(em);
            builder.AddPositionedRun([.. run.Select(placed => placed.Glyph)], font, [.. run.Select(placed =>
            {
                var corner = CornerOf(placed);
                var centring = (placed.Advance - typeface.GlyphOf(placed.Character).Advance * em) / 2;
                return new SKPoint(corner.X + centring, corner.Y + (layout.LineHeight + Typeface.CapHeight * em) / 2);
            })]);
        }

        return builder.Build();
    }

    private void SetText<T>(ref T storage, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(storage, value))
            fitted = null;
        SetLayout(ref storage, value);
    }

    private void DropGlyphs()
    {
        glyphs?.Dispose();
        glyphs = null;
    }
}

/// <summary>The words that set up a label.</summary>
public static class LabelSyntax
{
    /// <summary>Shows this text as it is, with no key.</summary>
    public static Label Saying(this Label label, string text) => label.With(_ => label.Text = text);

    public static Label Aligned(this Label label, Vector2 alignment) => label.With(_ => label.Alignment = alignment);

    public static Label Left(this Label label) => label.Aligned(Anchor.Left);

    public static Label Right(this Label label) => label.Aligned(Anchor.Right);

    public static Label Bold(this Label label) => label.With(_ => label.Style = label.Style with { Weight = FontWeight.Bold });

    /// <summary>Shrinks rather than wraps.</summary>
    public static Label OneLine(this Label label) => label.With(_ => label.Wraps = false);
}
