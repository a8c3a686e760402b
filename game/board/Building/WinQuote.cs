namespace Velquor.Game.Board;

/// <summary>The solved quote as the win card shows it: separate letters that can hop, on a few lines.</summary>
public static class WinQuote
{
    private const int MostLines = 5;

    /// <summary>
    /// The quote in lines of the font class's length (18 characters, 13 for the medium class, 11 for the big one), each
    /// word counted with the space after it, as even as they can be and with no word alone on a line where lines a little
    /// longer, that still fit the card, would have none. A dash stays with the word before it, and a word that may not end a line (a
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
                return (Unlonely(lines, quote, limit, style, width, shortWords), scale);
        }
    }

    /// <summary>
    /// Lines of the class's length that still leave a word alone take a few more letters each, as long as every line fits
    /// the card at the size set and there are no more of them: the quote stands as a block, not as a column of single words.
    /// </summary>
    private static IReadOnlyList<string> Unlonely(
        IReadOnlyList<string> lines, string quote, int limit, TextStyle style, float width, IReadOnlySet<string> shortWords)
    {
        var best = lines;
        for (var longer = limit + 1; LoneWords(best) > 0; longer++)
        {
            var wider = Break(quote, longer, shortWords);
            if (!wider.All(line => Label.AdvanceOf(line, style) <= width))
                break;
            if (wider.Count <= lines.Count && LoneWords(wider) < LoneWords(best))
                best = wider;
        }

        return best;
    }

    private static int LoneWords(IReadOnlyList<string> lines) => lines.Count < 2 ? 0 : lines.Count(line => Words([line]) == 1);

    /// <returns>The lines as shown.</returns>
    public static IReadOnlyList<string> Fill(Node root, BoardPlan plan, IReadOnlySet<string> shortWords)
    {
        var fullSize = plan.Templates.FakeKey(plan.QuoteFontClass);
        var (lines, scale) = Fit(plan.Task.PhraseSymbolList, plan.QuoteFontClass, fullSize, QuoteCard.ContentWidth, shortWords);
        var style = fullSize with { Size = fullSize.Size * scale };
        root.Add(lines.Select(line => new Row(line.Select(symbol => Cell(symbol, style)))));
        return lines;
    }

    /// <summary>
    /// The fewest lines that the quote's pieces take at this length, and among the ways of setting it on that many, the
    /// one with the fewest lines of a single word, then the one whose lines are the most even: a word stands alone on
    /// its line only where no other break would do.
    /// </summary>
    private static List<string> Break(string quote, int limit, IReadOnlySet<string> shortWords)
    {
        var pieces = Pieces(quote, shortWords).SelectMany(group => GiveWay(group, limit)).ToList();
        var count = Greedy(pieces, limit);
        var n = pieces.Count;

        // best[k, i]: the first i pieces on k lines, as (lone words, unevenness), and where its last line begins.
        var best = new (int Lone, int Uneven, int From)?[count + 1, n + 1];
        best[0, 0] = (0, 0, 0);
        for (var lines = 1; lines <= count; lines++)
        {
            for (var end = 1; end <= n; end++)
            {
                for (var from = end - 1; from >= 0; from--)
                {
                    // Each piece counts with the space after it.
                    var length = pieces[from..end].Sum(piece => piece.Length + 1);
                    if (length > limit && from < end - 1)
                        break;
                    if (best[lines - 1, from] is not { } before)
                        continue;

                    var slack = Math.Max(limit - length, 0);
                    var lone = before.Lone + (count > 1 && Words(pieces[from..end]) == 1 ? 1 : 0);
                    var uneven = before.Uneven + slack * slack;
                    if (best[lines, end] is not { } known || (lone, uneven).CompareTo((known.Lone, known.Uneven)) < 0)
                        best[lines, end] = (lone, uneven, from);
                }
            }
        }

        var set = new List<string>(count);
        for (var (lines, end) = (count, n); lines > 0 && end > 0; lines--)
        {
            var from = best[lines, end]!.Value.From;
            set.Insert(0, string.Join(' ', pieces[from..end]));
            end = from;
        }

        return set;
    }

    private static int Greedy(List<string> pieces, int limit)
    {
        var (lines, length) = (0, 0);
        foreach (var piece in pieces)
        {
            if (lines > 0 && length + piece.Length + 1 <= limit)
            {
                length += piece.Length + 1;
            }
            else
            {
                (lines, length) = (lines + 1, piece.Length + 1);
            }
        }

        return lines;
    }

    /// <summary>The words of a line: what holds a letter or a digit, not a dash that stands between spaces.</summary>
    private static int Words(List<string> line) =>
        line.Sum(piece => piece.Split(' ').Count(word => word.Any(char.IsLetterOrDigit)));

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
