namespace Velquor.Game.Board;

/// <summary>The characters by which the keyboard asks for something other than a letter, and the text of an empty cell.</summary>
public static class GameConstants
{
    public const char EraseSymbol = '~';
    public const char NextSymbol = ')';
    public const char PrevSymbol = '(';
    public const char HintSymbol = '!';
    public const char MistakesCheckSymbol = '@';
    public const char BoosterCopySymbol = '^';
    public const char BackSymbol = '<';
    public const string UnknownSymbolText = "?";
    public const string EraseSymbolText = "~";
    public const string HintSymbolText = "!";

    /// <summary>The characters that a row of the keyboard draws as an icon.</summary>
    public static string SpecialSymbols { get; } = new([EraseSymbol, HintSymbol, BackSymbol, PrevSymbol, NextSymbol]);
}
