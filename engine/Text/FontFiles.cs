using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Velquor.Engine;

/// <summary>Opens the shipped weights of the typeface, each standing in for another that is missing or damaged.</summary>
public static class FontFiles
{
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp"];

    // The letters of the seven languages' alphabets, without their accents, and the digits.
    private static readonly char[] Letters =
    [
        .. Enumerable.Range('A', 26).Concat(Enumerable.Range('a', 26)).Concat(Enumerable.Range('0', 10))
            .Concat(Enumerable.Range('А', 32)).Concat(Enumerable.Range('а', 32)).Select(code => (char)code),
    ];

    public static string PathOf(string folder, FontWeight weight) => Path.Combine(folder, $"Inter-{weight}.ttf");

    /// <summary>The weight asked for, else the nearest shipped one that opens; the system's default when none does.</summary>
    /// <returns>The face, and the weight of the file that it came from (none for the system's default).</returns>
    public static (SKTypeface Face, FontWeight? Weight) Open(FontWeight wanted, string folder)
    {
        string? fault = null;
        foreach (var weight in Enum.GetValues<FontWeight>().OrderBy(weight => Math.Abs(weight - wanted)).ThenByDescending(weight => weight))
        {
            var (face, problem) = OpenFile(PathOf(folder, weight));
            if (weight == wanted)
                fault = problem;
            if (face is not null)
            {
                if (weight != wanted)
                    InstallationLog.Warn($"{PathOf(folder, wanted)} {fault}: Inter {weight} stands in for it.");
                return (face, weight);
            }
        }

        InstallationLog.Warn($"No weight of the typeface opens from {folder}: the system's own stands in.");
        return (SKTypeface.Default, null);
    }

    /// <summary>Whether any weight opens, which is all that the game needs to draw its words.</summary>
    public static bool AnyOpens(string folder) => Enum.GetValues<FontWeight>().Any(weight =>
    {
        using var face = OpenFile(PathOf(folder, weight)).Face;
        return face is not null;
    });

    // A file that Skia opens may still draw nothing: one cut short keeps its directory and its map of characters, and
    // loses the outlines that lay beyond the cut. So its tables must lie within it, and the letters of every language
    // that the game writes must be there with their outlines.
    private static (SKTypeface? Face, string Problem) OpenFile(string path)
    {
        if (!File.Exists(path))
            return (null, "is missing");

        if (TableFault(path) is { } fault)
            return (null, $"is damaged ({fault})");

        var face = SKTypeface.FromFile(path);
        if (face is null)
            return (null, "is damaged (no typeface)");

        using (var font = new SKFont(face))
        {
            var blank = Array.FindIndex(Letters, letter => !HasOutline(font, letter));
            if (blank < 0)
                return (face, "");

            face.Dispose();
            return (null, $"is damaged (it draws no '{Letters[blank]}')");
        }
    }

    private static bool HasOutline(SKFont font, char letter)
    {
        var glyph = font.GetGlyph(letter);
        if (glyph == 0)
            return false;

        using var outline = font.GetGlyphPath(glyph);
        return outline is { IsEmpty: false };
    }

    /// <summary>What is wrong with the file's table directory, or null: every table that a face needs is there, within the file.</summary>
    private static string? TableFault(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var length = file.Length;
            Span<byte> head = stackalloc byte[12];
            if (file.Read(head) < head.Length)
                return "shorter than its header";

            var count = BinaryPrimitives.ReadUInt16BigEndian(head[4..]);
            var records = new byte[16 * count];
            if (file.Read(records) < records.Length)
                return "its table directory is cut";

            var tags = new HashSet<string>(StringComparer.Ordinal);
            for (var record = 0; record < records.Length; record += 16)
            {
                var tag = Encoding.ASCII.GetString(records, record, 4);
                var end = (long)BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(record + 8)) + BinaryPrimitives.ReadUInt32BigEndian(records.AsSpan(record + 12));
                if (end > length)
                    return $"its table '{tag.TrimEnd()}' runs past the end of the file";
                tags.Add(tag);
            }

            var outlines = tags.Contains("CFF ") ? "CFF " : "glyf";
            return RequiredTables.Append(outlines).FirstOrDefault(tag => !tags.Contains(tag)) is { } absent ? $"it has no table '{absent.TrimEnd()}'" : null;
        }
        catch (IOException failure)
        {
            return failure.Message;
        }
        catch (UnauthorizedAccessException failure)
        {
            return failure.Message;
        }
    }
}
