namespace Velquor.Game.Board;

/// <summary>
/// Lays the quote out as words of cells, which wrap whole, with its signs between them. Where a line may not end, the
/// quote's layout ties a word or a sign to what follows, and the tie gives way only where the two would not fit a line.
/// </summary>
public sealed class QuoteBuilder(LevelBoard board, WordServices services, WordStorage words, CellMaker cells, TutorialMarker tutorialMarker)
{
    public const float MaxPassphraseHeight = 600;
    public const float MaxHiddenCipherPassphraseHeight = 380;

    private const float WordGapShare = 0.62f;
    private const char NoBreakSpace = '\u00A0';
    private const char NarrowNoBreakSpace = '\u202F';

    public void Build(BoardPlan plan, IReadOnlySet<string> shortWords)
    {
        var quote = plan.Task.PhraseSymbolList;
        var root = board.QuoteRoot;
        root.Spacing = MathF.Round(plan.Cell(plan.QuoteFontClass).Width * WordGapShare);
        root.LineSpacing = plan.HidesCiphers ? 18 : 6;
        board.QuoteScroll.MaxHeight = plan.HidesCiphers && plan.Task.WordsByStages.Count > 1 ? MaxHiddenCipherPassphraseHeight : MaxPassphraseHeight;
        board.QuoteScroll.ShowsWhole = plan.Task.IsTutorial;

        var wordIndex = 0;
        for (var start = 0; start < quote.Length;)
        {
            var symbol = quote[start];
            if (char.IsWhiteSpace(symbol))
            {
                start++;
                continue;
            }

            var isLetter = char.IsLetter(symbol);
            var end = isLetter ? RunEnd(quote, start) : start + 1;
            Node cell = isLetter
                ? root.Add(MakeWord(plan, start..end, wordIndex++))
                : root.Add(new UISpecialKey(plan.Templates.SpecialKey(plan.QuoteFontClass), symbol));
            Tie(cell, quote, start..end, shortWords);
            start = end;
        }
    }

    /// <summary>A word runs from its first letter up to the next white space, with the signs that it holds or that close it.</summary>
    private static int RunEnd(string quote, int start)
    {
        var end = start;
        while (end < quote.Length && !char.IsWhiteSpace(quote[end]))
            end++;
        return end;
    }

    /// <summary>
    /// No line ends after a word that may not end one, nor between a sign and what it stands against: a word or sign with
    /// no space between, a no-break space, the space after an opening sign or the space before a closing one (the French
    /// "!" and "?").
    /// </summary>
    private void Tie(Node cell, string quote, Range run, IReadOnlySet<string> shortWords)
    {
        var (start, end) = (run.Start.Value, run.End.Value);
        var root = board.QuoteRoot;
        var isSign = !char.IsLetter(quote[start]);
        if (isSign && start > 0 && quote[start - 1] == ' ' && IsClosing(quote[start]) && root.Children.Count > 1)
            root.KeepWithNext(root.Children[^2], root.Spacing);

        if (end == quote.Length)
            return;

        var next = quote[end];
        if (next is NoBreakSpace)
            root.KeepWithNext(cell, root.Spacing);
        else if (next is NarrowNoBreakSpace)
            root.KeepWithNext(cell, MathF.Round(root.Spacing / 2));
        else if (isSign && !char.IsWhiteSpace(next))
            root.KeepWithNext(cell, 0);
        else if (isSign ? IsOpening(quote[start]) : Typesetting.KeepsWithNext(quote.AsSpan(start, end - start), shortWords))
            root.KeepWithNext(cell, root.Spacing);
    }

    private static bool IsOpening(char sign) =>
        char.GetUnicodeCategory(sign) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation || sign is '¿' or '¡';

    private static bool IsClosing(char sign) =>
        char.GetUnicodeCategory(sign) is UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation
        || sign is '!' or '?' or ':' or ';' or ',' or '.' or '…';

    private UIPassphraseWord MakeWord(BoardPlan plan, Range run, int wordIndex)
    {
        var task = plan.Task;
        var settings = task.PhraseWordsSettings.ElementAtOrDefault(wordIndex) ?? new PhraseWordsSettings();
        var source = new WordSource(
            task.PhraseSymbolList[run], [.. task.PhraseSymbolNumbers.Take(run)], settings.OpenLettersPriorityList, settings.Locks);
        var name = string.Concat(source.Text.TakeWhile(char.IsLetter));

        var word = new UIPassphraseWord(services);
        word.SetID(words.NextFreeIndex);
        words.AddPassphraseWord(word);
        cells.Fill(word, source, plan);
        cells.ReportShortLists(name, source);
        if (task.IsTutorial)
            MarkForTutorial(word, name);

        return word;
    }

    private void MarkForTutorial(Word word, string name)
    {
        foreach (var (index, key) in word.Keys.Index())
        {
            key.ElementId = FormattableString.Invariant($"phraseKey_{name.ToLowerInvariant()}_{index + 1}");
            tutorialMarker.Mark(key);
        }
    }
}
