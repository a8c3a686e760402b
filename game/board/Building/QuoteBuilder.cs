namespace Velquor.Game.Board;

/// <summary>Lays the quote out as words of cells, which wrap whole; a word that may not end a line wraps with the next.</summary>
public sealed class QuoteBuilder(LevelBoard board, WordServices services, WordStorage words, CellMaker cells, TutorialMarker tutorialMarker)
{
    public const float MaxPassphraseHeight = 600;
    public const float MaxHiddenCipherPassphraseHeight = 380;

    private const float WordGapShare = 0.62f;

    public void Build(BoardPlan plan, IReadOnlySet<string> shortWords)
    {
        var quote = plan.Task.PhraseSymbolList;
        board.QuoteRoot.Spacing = MathF.Round(plan.Cell(plan.QuoteFontClass).Width * WordGapShare);
        board.QuoteRoot.LineSpacing = plan.HidesCiphers ? 18 : 6;
        var hasStages = plan.HidesCiphers && plan.Task.WordsByStages.Count > 1;
        board.QuoteScroll.MaxHeight = hasStages ? MaxHiddenCipherPassphraseHeight : MaxPassphraseHeight;

        var wordIndex = 0;
        Row? keptTogether = null;
        foreach (var piece in quote.AsSpan().Split(' '))
        {
            var (start, end) = (piece.Start.Value, piece.End.Value);
            var firstLetter = start + quote[piece].TakeWhile(symbol => !char.IsLetter(symbol)).Count();

            // An opening sign is no part of the word, but stays on its line.
            var group = new Row(quote[start..firstLetter].Select(sign =>
                new UISpecialKey(plan.Templates.SpecialKey(plan.QuoteFontClass), sign)));
            if (firstLetter < end)
                group.Add(MakeWord(plan, firstLetter..end, wordIndex++));

            if (start == end)
                continue;

            var keepsWithNext = Typesetting.KeepsWithNext(quote[piece], shortWords);
            if (keptTogether is not null)
                keptTogether.Add(group);
            else if (keepsWithNext)
                keptTogether = board.QuoteRoot.Add(new Row(group) { Spacing = board.QuoteRoot.Spacing });
            else
                board.QuoteRoot.Add(group);

            if (!keepsWithNext)
                keptTogether = null;
        }
    }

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
