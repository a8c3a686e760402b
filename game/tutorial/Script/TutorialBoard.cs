namespace Velquor.Game.Tutorial;

/// <summary>
/// The tutorial level as the script finds it: which words and cells still need their letter, where the carriage stands,
/// and the key for a letter. The script follows this rather than a list of its own, so that it fits whatever level the
/// content server has sent and whatever the player has already done.
/// </summary>
public sealed class TutorialBoard(
    WordStorage words, Lazy<IBaseWordManager> manager, IDiacriticalCharactersChecker accents,
    UiElementsManager elements)
{
    public IWord? SelectedWord => manager.Value.SelectedWord;

    public bool IsSolved => words.Words.All(IsSolvedWord);

    public static bool IsSolvedWord(IWord word) => word.Keys.All(cell => cell.IsDecoded);

    public static string IdOf(IWord word) => ((IUiIdSource)word).ElementId;

    /// <summary>The clue of that id, or else the first that still needs letters.</summary>
    public IWord? ClueToOpen(string id) =>
        words.UIEncryptedWords.FirstOrDefault(clue => IdOf(clue) == id && !IsSolvedWord(clue)) ?? FirstOpenClue();

    public IWord? FirstOpenClue() => words.UIEncryptedWords.FirstOrDefault(clue => !IsSolvedWord(clue) && elements.IsRegistered(IdOf(clue)));

    /// <summary>The quote's cell of that id, or else the first that still needs its letter.</summary>
    public UIKey? QuoteCellToFill(string id)
    {
        var cells = words.UIPassphraseWords.SelectMany(word => word.Keys).Where(cell => !cell.IsDecoded && elements.IsRegistered(cell.ElementId));
        return cells.FirstOrDefault(cell => cell.ElementId == id) ?? cells.FirstOrDefault();
    }

    /// <summary>Moves the carriage on from a cell that has its letter already, to the next that needs one.</summary>
    /// <returns>The cell that the next letter goes into; null when the word has all its letters.</returns>
    public static UIKey? OpenCellUnderCarriage(IWord word)
    {
        var at = word.Keys.Index().First(cell => cell.Item == word.CurrentKey).Index;
        var open = Enumerable.Range(0, word.Keys.Count).Select(step => (at + step) % word.Keys.Count)
            .FirstOrDefault(index => !word.Keys[index].IsDecoded, -1);
        if (open < 0)
            return null;

        if (open != at)
            word.OverrideSelectedKey(open);
        return word.CurrentKey;
    }

    /// <summary>The key that types the cell's letter: its own, or the plain letter that stands for an accented one.</summary>
    public string? KeyFor(UIKey cell)
    {
        var letter = cell.OriginSymbol.ToUpperInvariant();
        string[] ids = letter is [var single] && accents.IsDiacriticalCharacter(single, out var partner)
            ? [$"button_{letter}", $"button_{partner}"]
            : [$"button_{letter}"];
        return Array.Find(ids, elements.IsRegistered);
    }
}
