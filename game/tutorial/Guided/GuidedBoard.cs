namespace Velquor.Game.Tutorial;

/// <summary>Solves most of the first level in advance, so that each clue lacks only its last letter.</summary>
public sealed class GuidedBoard(
    LevelMessenger level, WordStorage words, KeyStorage keys, IKeyboardContext keyboard, IDiacriticalCharactersChecker accents)
{
    /// <param name="firstLesson">The clue whose last letter the quote already shows. Those before it are solved whole.</param>
    /// <returns>The cell of the quote that shows that letter.</returns>
    public UIKey? Prepare(int firstLesson)
    {
        var clues = words.UIEncryptedWords;
        foreach (var (index, clue) in clues.Index())
        {
            foreach (var cell in clue.Keys.SkipLast(index < firstLesson ? 0 : 1))
            {
                Show(cell);
                level.RaiseEvent(new KeySymbolChangedEvent(cell.OriginSymbol, cell, FromSave: false));
                Validate(cell);
            }
        }

        var openNumbers = clues.Where((_, index) => index != firstLesson).Select(clue => clue.Keys[^1].Number).ToHashSet();
        var quote = words.UIPassphraseWords.Reverse().SelectMany(word => word.Keys).ToList();
        quote.FindAll(cell => !openNumbers.Contains(cell.Number)).ForEach(Solve);
        DisableAbsentLetters();
        return quote.Find(cell => cell.Number == clues[firstLesson].Keys[^1].Number);
    }

    public IKeyboardButton? KeyFor(IKey cell) =>
        keyboard.KeyboardModel.Buttons.FirstOrDefault(key => accents.AreOneLetter(key.GetKeyChar, cell.OriginSymbol));

    private void Solve(UIKey cell)
    {
        Show(cell);
        Validate(cell);
    }

    private static void Show(UIKey cell)
    {
        cell.BlockKey();
        cell.ShowValidationAnimation(cell.OriginSymbol, isCorrect: true, withAnimation: false);
    }

    /// <summary>The cell's key turns right while its number has open cells left, and the number closes once it has none.</summary>
    private void Validate(UIKey cell)
    {
        if (keys.AreAllKeysBlocked(cell.Number))
            keys.OnAllCertainKeysBlocked?.Invoke(cell.OriginSymbol, cell.Number, true);
        else
            keyboard.ValidateKeyButton(cell.OriginSymbol);
    }

    private void DisableAbsentLetters()
    {
        foreach (var key in keyboard.KeyboardModel.NormalButtons.Values.Except(keys.Keys.Select(KeyFor).OfType<IKeyboardButton>()))
        {
            key.SetInactiveViewAnim();
            key.IsDisabled = true;
            key.DisableInteraction();
        }
    }
}
