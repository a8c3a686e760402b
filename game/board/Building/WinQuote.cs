namespace Velquor.Game.Board;

/// <summary>The solved quote as the win card shows it: separate letters that can hop, on a few short lines.</summary>
public static class WinQuote
{
    private const int MostLines = 5;
    private const float SpaceShare = 0.28f;

    /// <summary>A quote that needs more lines than the card has is set smaller, on more and longer lines, until all of it fits.</summary>
    public static (IReadOnlyList<string> Lines, float Scale) Fit(string quote, int fontClass)
    {
        var fullSizeLimit = fontClass switch
        {
            1 => 13,
            2 => 11,
            _ => 18,
        };
        for (var limit = fullSizeLimit; ; limit++)
        {
            var lines = Break(quote, limit);
            if (lines.Count * fullSizeLimit <= MostLines * limit)
                return (lines, (float)fullSizeLimit / limit);
        }
    }

    /// <returns>The lines as shown.</returns>
    public static IReadOnlyList<string> Fill(Node root, BoardPlan plan)
    {
        var (lines, scale) = Fit(plan.Task.PhraseSymbolList, plan.QuoteFontClass);
        var fullSize = plan.Templates.FakeKey(plan.QuoteFontClass);
        var style = fullSize with { Size = fullSize.Size * scale };
        root.Add(lines.Select(line => new Row(line.Select(symbol => Cell(symbol, style)))));
        return lines;
    }

    private static List<string> Break(string quote, int limit)
    {
        List<string> lines = [];
        foreach (var piece in Pieces(quote))
        {
            // Each piece counts with the space after it.
            if (lines.Count > 0 && lines[^1].Length + 1 + piece.Length + 1 <= limit)
                lines[^1] += $" {piece}";
            else
                lines.Add(piece);
        }

        return lines;
    }

    // A dash that stands between words belongs to the word before it: a line never begins with one.
    private static IEnumerable<string> Pieces(string quote)
    {
        List<string> pieces = [];
        foreach (var word in quote.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pieces.Count > 0 && word[0] is '—' or '–')
                pieces[^1] += $" {word}";
            else
                pieces.Add(word);
        }

        return pieces;
    }

    private static Node Cell(char symbol, TextStyle style) =>
        symbol == ' ' ? Kit.Space(style.Size * SpaceShare)
        : char.IsLetter(symbol) ? Letter(symbol, style)
        : Kit.Text(style, Theme.Ink).OneLine().Saying(symbol.ToString());

    private static UIFakeKey Letter(char symbol, TextStyle style)
    {
        var key = new UIFakeKey(style);
        key.OneLine();
        key.SetSymbol(symbol.ToString());
        return key;
    }
}
