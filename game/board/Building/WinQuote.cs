namespace Velquor.Game.Board;

/// <summary>The solved quote as the win card shows it: separate letters that can hop, on a few short lines.</summary>
public static class WinQuote
{
    private const int MostLines = 5;
    private const float SpaceShare = 0.28f;

    /// <summary>A quote that needs more lines than the card has ends in an ellipsis.</summary>
    public static IReadOnlyList<string> Lines(string quote, int fontClass)
    {
        var limit = fontClass switch
        {
            1 => 13,
            2 => 11,
            _ => 18,
        };
        List<string> lines = [];
        foreach (var piece in quote.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each piece counts with the space after it.
            if (lines.Count > 0 && lines[^1].Length + 1 + piece.Length + 1 <= limit)
                lines[^1] += $" {piece}";
            else if (lines.Count < MostLines)
                lines.Add(piece);
            else
                return [.. lines[..^1], $"{lines[^1]}…"];
        }

        return lines;
    }

    public static void Fill(Node root, BoardPlan plan)
    {
        var style = plan.Templates.FakeKey(plan.QuoteFontClass);
        root.Add(Lines(plan.Task.PhraseSymbolList, plan.QuoteFontClass)
            .Select(line => new Row(line.Select(symbol => Cell(symbol, style)))));
    }

    private static Node Cell(char symbol, TextStyle style) =>
        symbol == ' ' ? Kit.Space(style.Size * SpaceShare)
        : (char.IsLetter(symbol) ? new UIFakeKey(style) : Kit.Text(style, Theme.Ink)).OneLine().Saying(symbol.ToString());
}
