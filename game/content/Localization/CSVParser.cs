using System.Text.RegularExpressions;

namespace Velquor.Game.Content;

/// <summary>Reads a translation sheet: a header of language names, then one row per key.</summary>
public static partial class CSVParser
{
    private const string CommaMarker = "[comma]";
    private const string LineBreakMarker = "[newline]";

    /// <summary>Gives each language's texts by key. The first row of a key wins; a short row has empty texts.</summary>
    public static Dictionary<string, Dictionary<string, string>> Parse(string table)
    {
        var rows = QuotedCell().Replace(ReplaceMarkers(table).ReplaceLineEndings("\n"), Protect)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(Cells)
            .ToList();
        var header = rows.FirstOrDefault([]);
        var languages = header.Skip(1).Distinct().ToDictionary(language => language, _ => new Dictionary<string, string>());

        foreach (var row in rows.Skip(1).Where(row => row[0].Length > 0))
        {
            for (var column = 1; column < header.Length; column++)
            {
                languages[header[column]].TryAdd(row[0], row.ElementAtOrDefault(column) ?? "");
            }
        }

        return languages;
    }

    public static string ReplaceMarkers(string text) => text.Replace("[Newline]", "\n");

    private static string Protect(Match cell) => cell.Value.Replace("\"", "").Replace(",", CommaMarker).Replace("\n", LineBreakMarker);

    private static string[] Cells(string row) =>
        [.. row.Split(',', StringSplitOptions.TrimEntries).Select(cell => cell.Replace(CommaMarker, ",").Replace(LineBreakMarker, "\n"))];

    [GeneratedRegex("\"[^\"]*\"")]
    private static partial Regex QuotedCell();
}
