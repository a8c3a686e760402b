/*
 * Checks that cutting the shipped fonts down to the characters the game shows loses and alters
 * none of them. CharactersOf collects the set from the sources, Subset cuts each font to it, and
 * both versions are then compared glyph by glyph.
 */
using System.Reflection;
using SkiaSharp;

namespace Velquor.Assets.Tests;

public sealed class FontStepTests
{
    [Fact]
    public void Each_weight_keeps_every_character_that_the_game_shows_as_it_was_drawn_and_leaves_other_scripts_out()
    {
        var sources = typeof(FontStepTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "AssetSources").Value!;
        var shown = FontStep.CharactersOf(new AssetBuild(sources, ""));
        // The first argument is the smaller set: these letters and signs must all be among the
        // characters found.
        Assert.Superset(new SortedSet<int>("ÄÖÜßÑÇÉÈÊËÎÏÔÙÛŸŒÃÕÀÒÌЁЙЪЫЭЮЯёйъыэюя«»„“”‘’–—…€".Select(character => (int)character)), shown);

        foreach (var (name, whole) in FontStep.Shipped())
        {
            using var before = SKTypeface.FromData(SKData.CreateCopy(whole));
            using var after = SKTypeface.FromData(SKData.CreateCopy(FontStep.Subset(whole, shown)));
            // As the game sets its fonts.
            using var wide = new SKFont(before, 64) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
            using var cut = new SKFont(after, 64) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
            // Characters that the whole font lacks have glyph 0 and are skipped, since cutting
            // cannot lose them.
            foreach (var character in shown.Where(character => character <= char.MaxValue && wide.GetGlyph(character) != 0))
            {
                // The cut may renumber glyphs, so widths and outlines are compared instead of the
                // numbers.
                var (was, now) = (wide.GetGlyph(character), cut.GetGlyph(character));
                Assert.True(now != 0, $"{name} lost U+{character:X4}");
                Assert.Equal(wide.MeasureText([was]), cut.MeasureText([now]));
                using var wasPath = wide.GetGlyphPath(was);
                using var nowPath = cut.GetGlyphPath(now);
                Assert.Equal(wasPath.ToSvgPathData(), nowPath.ToSvgPathData());
            }

            // Shows that the whole font has the Greek letter; otherwise its absence from the cut
            // one would prove nothing.
            Assert.NotEqual(0, wide.GetGlyph('α'));
            Assert.Equal(0, cut.GetGlyph('α'));
        }
    }
}
