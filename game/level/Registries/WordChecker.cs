namespace Velquor.Game.Level;

/// <summary>The tests over cells and words that the level's parts share. Nothing at all passes every "all" test.</summary>
public sealed class WordChecker
{
    public bool CheckFillUpWord(IWord word) => word.Keys.All(key => key.IsFilledUp);

    public bool CheckDecodedAllKeys(IWord word) => word.Keys.All(key => key.IsDecoded);

    public bool CheckBlockedAllKeys(IWord word) => word.Keys.All(key => key.IsBlockedKey);

    public bool CheckDecodedAllWords(IEnumerable<IWord> words) => words.All(CheckDecodedAllKeys);

    public bool CheckAllWordsAreFilled(IEnumerable<IWord> words) => words.All(CheckFillUpWord);

    public bool CheckAllPhraseWordsAreDecoded(IEnumerable<IUIPassphraseWord> words) => CheckDecodedAllWords(words);

    /// <summary>Asks each row's own mark, not its cells.</summary>
    public bool CheckDecodedAllEncryptedWords(IEnumerable<IUIEncryptedWord> rows) => rows.All(row => row.IsDecoded);

    /// <summary>Whether the player has entered anything; letters given as a gift do not count.</summary>
    public bool IsAnyKeyFilled(IEnumerable<IWord> words) => words.Any(word => word.Keys.Any(key => key.IsFilledUp && !key.IsForceOpened));
}
