namespace Velquor.Game.Board;

/// <summary>The text of one word as the level gives it; the lists run along it, punctuation included.</summary>
public sealed record WordSource(string Text, IReadOnlyList<int> Numbers, IReadOnlyList<int> OpenLetters, IReadOnlyList<int> Locks);

/// <summary>Fills a word of the quote or of a clue list with its cells, and registers them.</summary>
public sealed class CellMaker(UIKey.Factory factory, KeyStorage storage, OpenLettersAnalytics openLetters, LockersAnalytics lockers)
{
    private const int QuoteStage = -1;

    public void Fill(Word word, WordSource source, BoardPlan plan)
    {
        var clue = word as UIEncryptedWord;
        var fontClass = clue is null ? plan.QuoteFontClass : plan.ClueFontClass;
        word.KeysRoot.Spacing = plan.CellSpacing;
        foreach (var (position, symbol) in source.Text.Index())
        {
            if (clue is null && !char.IsLetter(symbol))
            {
                word.KeysRoot.Add(new UISpecialKey(plan.Templates.SpecialKey(fontClass), symbol));
                continue;
            }

            var key = factory.Create(plan.Cell(fontClass), word.KeysRoot, new UIKey.Settings(
                source.Numbers[position],
                symbol.ToString(),
                OpenLettersPriorityNumber: plan.Task.IsTutorial ? 0 : source.OpenLetters.ElementAtOrDefault(position),
                LockersPriorityNumber: plan.Task.IsTutorial ? 0 : source.Locks.ElementAtOrDefault(position),
                IsNewMode: plan.HidesCiphers,
                IsPhrase: clue is null));
            key.SetParentWordRef(word);
            storage.AddKey(key, clue?.WordSettings.StageIndex ?? QuoteStage);
            word.AddKey(key);
        }
    }

    /// <summary>Tells analytics of a word whose lists of priorities end before its last letter.</summary>
    public void ReportShortLists(string name, WordSource source)
    {
        var needed = Array.FindLastIndex(source.Text.ToCharArray(), char.IsLetter) + 1;
        if (source.OpenLetters.Count < needed)
            openLetters.SendIncorrectOpenLetters(name, source.OpenLetters.Count > 0);

        if (source.Locks.Count < needed)
            lockers.SendIncorrectLockers(name, source.Locks.Count > 0);
    }
}
