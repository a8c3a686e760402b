using System.Collections.Concurrent;
using SkiaSharp;

namespace Velquor.Engine;

/// <summary>The weights of the typeface that the game ships.</summary>
public enum FontWeight
{
    Medium,
    SemiBold,
    Bold,
}

/// <summary>One weight of the game's typeface. Its measures are in ems.</summary>
internal sealed class Typeface(FontWeight weight)
{
    public const float CapHeight = 0.727f;

    private const float MeasuringSize = 256;

    private static readonly Lazy<Typeface>[] Weights =
        [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Typeface>(() => new(weight)))];

    private readonly SKTypeface face = FontFiles.Open(weight, BuiltInFiles.PathOf("fonts")).Face;

    private readonly ConcurrentDictionary<char, (ushort Id, float Advance)> glyphs = new();

    public static Typeface Of(FontWeight weight) => Weights[(int)weight].Value;

    /// <summary>The id is 0 where the typeface has no such character.</summary>
    public (ushort Id, float Advance) GlyphOf(char character) => glyphs.GetOrAdd(character, static (character, self) =>
    {
        using var font = self.CreateFont(MeasuringSize);
        var id = font.GetGlyph(character);
        return (id, font.MeasureText([id]) / MeasuringSize);
    }, this);

    public SKFont CreateFont(float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
}
