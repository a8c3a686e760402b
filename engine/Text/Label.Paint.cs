/*
 * Draws a label from its fitted layout, with inked glyphs first and pictures after them. Both
 * passes get their positions from CornerOf, which aligns each line by its own width. The glyph
 * blob is kept between paints and holds positions but no colour, so a new colour needs no rebuild.
 */
using SkiaSharp;

namespace Velquor.Engine;

// Placing the fitted characters on the canvas: glyphs in one blob per weight, pictures drawn one by one.
public partial class Label
{
    protected internal override bool HasPaint => text.Length > 0 && Color.A > 0;

    protected internal override SKRect PaintBounds
    {
        get
        {
            var (size, em) = (Fitted.Size, Fitted.Style.Size);
            // Alignment counts y upwards and the canvas downwards, hence 1 - Y: an Alignment.Y of
            // 1 gives a top offset of 0.
            var corner = (Size - size) * new Vector2(Alignment.X, 1 - Alignment.Y);
            return SKRect.Inflate(SKRect.Create(corner.X, corner.Y, size.X, size.Y), em / 4, em / 3);
        }
    }

    protected internal override void Paint(Painter painter)
    {
        // Read this before glyphs: a stale fit is laid out anew here, which drops the old blob.
        var layout = Fitted;
        glyphs ??= BuildGlyphs(layout);
        if (glyphs is not null)
            painter.Canvas.DrawText(glyphs, 0, 0, painter.Fill(Color));

        if (Pictures.Count == 0)
            return;

        // A picture number outside the list draws nothing but keeps its room in the line.
        foreach (var character in layout.Characters.Where(character => character.Picture >= 0 && character.Picture < Pictures.Count))
        {
            var (corner, side) = (CornerOf(character), character.Advance);
            var area = SKRect.Create(corner.X, corner.Y + (layout.LineHeight - side) / 2, side, side);
            painter.Draw(Pictures[character.Picture], area, Color.White.WithAlpha(Color.A));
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
                // Splits the spare advance evenly: a 12-wide glyph in a 20-wide cell moves right
                // by 4.
                var centring = (placed.Advance - typeface.GlyphOf(placed.Character).Advance * em) / 2;
                // The baseline that centres capitals in the line: size 40 and line height 50 give
                // 39.54.
                return new SKPoint(corner.X + centring, corner.Y + (layout.LineHeight + Typeface.CapHeight * em) / 2);
            })]);
        }

        return builder.Build();
    }

    private void DropGlyphs()
    {
        glyphs?.Dispose();
        glyphs = null;
    }
}
