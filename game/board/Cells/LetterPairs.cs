namespace Velquor.Game.Board;

/// <summary>Letters that share a cipher number and a key.</summary>
public static class LetterPairs
{
    /// <summary>Either may be the one that has a key: the Russian keyboard has Е and Ь, which its table maps to Ё and Ъ.</summary>
    public static bool AreOneLetter(this IDiacriticalCharactersChecker accents, string first, string second) =>
        first == second
        || (first is [var one, ..] && second is [var other, ..]
            && (accents.IsCharacterDiacriticalReplacement(one, other) || accents.IsCharacterDiacriticalReplacement(other, one)));

    /// <summary>The letter's partner in the language's table, or the letter itself.</summary>
    public static string PlainForm(this IDiacriticalCharactersChecker accents, string letter) =>
        letter is [var first, ..] && accents.IsDiacriticalCharacter(first, out var plain) ? plain.ToString() : letter;
}
