using SkiaSharp;

namespace Velquor.Engine;

/// <summary>Opens the shipped weights of the typeface, each standing in for another that is missing or damaged.</summary>
public static class FontFiles
{
    public static string PathOf(string folder, FontWeight weight) => Path.Combine(folder, $"Inter-{weight}.ttf");

    /// <summary>The weight asked for, else the nearest shipped one that opens; the system's default when none does.</summary>
    /// <returns>The face, and the weight of the file that it came from (none for the system's default).</returns>
    public static (SKTypeface Face, FontWeight? Weight) Open(FontWeight wanted, string folder)
    {
        foreach (var weight in Enum.GetValues<FontWeight>().OrderBy(weight => Math.Abs(weight - wanted)).ThenByDescending(weight => weight))
        {
            if (OpenFile(PathOf(folder, weight)) is { } face)
            {
                if (weight != wanted)
                    InstallationLog.Warn($"{PathOf(folder, wanted)} is missing or damaged: Inter {weight} stands in for it.");
                return (face, weight);
            }
        }

        InstallationLog.Warn($"No weight of the typeface opens from {folder}: the system's own stands in.");
        return (SKTypeface.Default, null);
    }

    /// <summary>Whether any weight opens, which is all that the game needs to draw its words.</summary>
    public static bool AnyOpens(string folder) => Enum.GetValues<FontWeight>().Any(weight =>
    {
        using var face = OpenFile(PathOf(folder, weight));
        return face is not null;
    });

    // A face that cannot give the letter A is no typeface of this game, whatever Skia made of the file.
    private static SKTypeface? OpenFile(string path)
    {
        var face = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (face is null)
            return null;

        using (var font = new SKFont(face))
        {
            if (font.GetGlyph('A') != 0)
                return face;
        }

        face.Dispose();
        return null;
    }
}
