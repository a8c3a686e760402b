namespace Velquor.Game.Board;

/// <summary>The solved quote as the win card shows it: separate letters that can hop, on a few lines.</summary>
public static class WinQuote
{
    private const int MostLines = 5;

    /// <summary>
    /// The quote in lines of the font class's length (18 characters, 13 for the medium class, 11 for the big one), each
    /// word counted with the space after it. A dash stays with the word before it, and a word that may not end a line (a
    /// Russian one-letter word, an article or short preposition of the language) with the word after it, where the line holds
    /// them. A quote that needs more than five lines, or a line wider than the card, is set smaller, on more and
    /// longer lines, until all of it fits: no word of the quote is left out.
    /// </summary>
    public static (IReadOnlyList<string> Lines, float Scale) Fit(
        string quote, int fontClass, TextStyle fullSize, float width, IReadOnlySet<string> shortWords)
    {
        var fullSizeLimit = fontClass switch
        {
            1 => 13,
            2 => 11,
            _ => 18,
        };
        for (var limit = fullSizeLimit; ; limit++)
        {
            var scale = (float)fullSizeLimit / limit;
            var style = fullSize with { Size = fullSize.Size * scale };
            var lines = Break(quote, limit, shortWords);
            if ((lines.Count * fullSizeLimit <= MostLines * limit && lines.All(line => Label.AdvanceOf(line, style) <= width))
                || style.Size <= Theme.SmallestText)
                return (lines, scale);
        }
    }

    /// <returns>The lines as shown.</returns>
    public static IReadOnlyList<string> Fill(Node root, BoardPlan plan, IReadOnlySet<string> shortWords)
    {
        var fullSize = plan.Templates.FakeKey(plan.QuoteFontClass);
        var (lines, scale) = Fit(plan.Task.PhraseSymbolList, plan.QuoteFontClass, fullSize, QuoteCard.ContentWidth, shortWords);
        var style = fullSize with { Size = fullSize.Size * scale };
        root.Add(lines.Select(line => new Row(line.Select(symbol => Cell(symbol, style)))));
        return lines;
    }

    private static List<string> Break(string quote, int limit, IReadOnlySet<string> shortWords)
    {
        List<string> lines = [];
        foreach (var piece in Pieces(quote, shortWords).SelectMany(group => GiveWay(group, limit)))
        {
            // Each piece counts with the space after it.
            if (lines.Count > 0 && lines[^1].Length + 1 + piece.Length + 1 <= limit)
                lines[^1] += $" {piece}";
            else
                lines.Add(piece);
        }

        return lines;
    }

    /// <summary>The quote's words in groups that no line should part.</summary>
    private static List<List<string>> Pieces(string quote, IReadOnlySet<string> shortWords)
    {
        List<List<string>> pieces = [];
        var glued = false;
        foreach (var word in quote.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pieces.Count > 0 && (glued || IsDash(word)))
                pieces[^1].Add(word);
            else
                pieces.Add([word]);
            glued = Typesetting.KeepsWithNext(word, shortWords);
        }

        return pieces;
    }

    /// <summary>
    /// A group longer than a line gives way, as the board's quote does: as much of its end as fits a line stays together,
    /// and the words before it go as they fall. A dash stays with the word before it even so.
    /// </summary>
    private static IEnumerable<string> GiveWay(List<string> words, int limit)
    {
        // Each piece counts with the space after it.
        bool Fits(int first) => words.Skip(first).Sum(word => word.Length + 1) <= limit;
        var tail = Enumerable.Range(0, words.Count).FirstOrDefault(first => (first == 0 || !IsDash(words[first])) && Fits(first), -1);
        if (tail == 0)
        {
            yield return string.Join(' ', words);
            yield break;
        }

        List<string> loose = [];
        foreach (var (index, word) in words.Index())
        {
            if (index == tail)
                break;

            if (loose.Count > 0 && !IsDash(word))
            {
                yield return string.Join(' ', loose);
                loose.Clear();
            }

            loose.Add(word);
        }

        if (loose.Count > 0)
            yield return string.Join(' ', loose);
        if (tail > 0)
            yield return string.Join(' ', words.Skip(tail));
    }

    private static bool IsDash(string word) => word[0] is '—' or '–';

    private static Node Cell(char symbol, TextStyle style) =>
        symbol == ' ' ? Kit.Space(Label.AdvanceOf(" ", style))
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
