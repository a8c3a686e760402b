namespace Velquor.Game.Board;

/// <summary>Lays the quote out as words of cells, which wrap whole.</summary>
public sealed class QuoteBuilder(LevelBoard board, WordServices services, WordStorage words, CellMaker cells, TutorialMarker tutorialMarker)
{
    public const float MaxPassphraseHeight = 600;
    public const float MaxHiddenCipherPassphraseHeight = 380;

    private const float WordGapShare = 0.62f;

    public void Build(BoardPlan plan)
    {
        var quote = plan.Task.PhraseSymbolList;
        board.QuoteRoot.Spacing = MathF.Round(plan.Cell(plan.QuoteFontClass).Width * WordGapShare);
        board.QuoteRoot.LineSpacing = plan.HidesCiphers ? 18 : 6;
        var hasStages = plan.HidesCiphers && plan.Task.WordsByStages.Count > 1;
        board.QuoteScroll.MaxHeight = hasStages ? MaxHiddenCipherPassphraseHeight : MaxPassphraseHeight;

        var wordIndex = 0;
        foreach (var piece in quote.AsSpan().Split(' '))
        {
            var (start, end) = (piece.Start.Value, piece.End.Value);
            var firstLetter = start + quote[piece].TakeWhile(symbol => !char.IsLetter(symbol)).Count();

            // An opening sign is no part of the word, but stays on its line.
            var group = new Row(quote[start..firstLetter].Select(sign =>
                new UISpecialKey(plan.Templates.SpecialKey(plan.QuoteFontClass), sign)));
            if (firstLetter < end)
                group.Add(MakeWord(plan, firstLetter..end, wordIndex++));

            if (start < end)
                board.QuoteRoot.Add(group);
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
