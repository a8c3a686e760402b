namespace Velquor.Game.Level;

/// <summary>A cell of the word has changed.</summary>
public sealed record WordKeysChangedLevelEvent(Word Word) : ILevelEvent;

/// <summary>A clue row asks to be judged.</summary>
public sealed record EncryptedWordKeysChanged(UIEncryptedWord ChangedWord) : ILevelEvent;

/// <summary>A full word was shown to be right or wrong.</summary>
public sealed record FillUpKeysAtEncryptedWordEvent(bool IsDecodedWord) : ILevelEvent;

/// <summary>The player completed a word, rightly or not.</summary>
public sealed record FinishDefinitionLevelEvent(bool DefinitionValid, Word UiWord) : ILevelEvent;

/// <summary>A clue row was tapped beside its cells.</summary>
public sealed record OnClickEncryptedWordEvent(UIEncryptedWord UIEncryptedWord) : ILevelEvent;

/// <summary>Asks every clue row to report itself.</summary>
public sealed record CheckAllEncryptedWord : ILevelEvent;

/// <summary>In this level each clue row is judged when it is full.</summary>
public sealed record EncryptedWordCheckMarkEnable : ILevelEvent;

/// <summary>The verdict on a clue row, for the panel that shows it.</summary>
public sealed record DisplayHintsEncryptedWordLevelEvent(bool IsDynamicHints, TypeHintWord TypeHintWord) : ILevelEvent;

/// <summary>Asks for a clue row to be scrolled into view.</summary>
public sealed record EncryptedWordDisplayEvent(int IndexEncryptedWord, float SizeEncryptedWord, Vector2 WordPosition = default)
    : ILevelEvent;

/// <summary>Asks for a place in the quote to be scrolled into view.</summary>
public sealed record PassphraseWordDisplayEvent(Node RectTransform) : ILevelEvent;

/// <summary>The selection as the keyboard needs it.</summary>
public readonly record struct WordSelectedUiEvent(
    bool ChangedAfterInput, IKey CurrentKey, IReadOnlyList<IKey> Keys, int SelectedWordIndex, IWord Word) : ILevelEvent;

/// <summary>A selection that is to be heard.</summary>
public sealed record WordSelectedSound(int SelectedWordIndex) : ILevelEvent;

/// <summary>The verdict on a clue row.</summary>
public enum TypeHintWord
{
    Decoded = 0,
    NotDecoded = 1,
    None = 2,
}
