namespace Velquor.Game.Board;

/// <summary>One row of the keyboard: a key for each character.</summary>
public sealed record KeyboardLineInfo(string Symbols, int SymbolsSpacing);

/// <summary>The three rows of a language's keyboard.</summary>
public sealed record KeyboardSettings(IReadOnlyList<KeyboardLineInfo> Lines)
{
    // The ends of the last row that the language's layouts below are drawn with: those of the latest choice by language.
    private static volatile bool isValidationMode;

    public static KeyboardSettings EN => Build(LocaleCode.EN, isValidationMode);
    public static KeyboardSettings IT => Build(LocaleCode.IT, isValidationMode);
    public static KeyboardSettings FR => Build(LocaleCode.FR, isValidationMode);
    public static KeyboardSettings ES => Build(LocaleCode.ES, isValidationMode);
    public static KeyboardSettings PT => Build(LocaleCode.PT, isValidationMode);
    public static KeyboardSettings DE => Build(LocaleCode.DE, isValidationMode);
    public static KeyboardSettings RU => Build(LocaleCode.RU, isValidationMode);

    /// <summary>Where letters are judged at once nothing can be erased, so the last row ends in arrows instead of undo and erase.</summary>
    public static KeyboardSettings GetKeyboardByLocale(LocaleCode code, bool isValidationMode)
    {
        KeyboardSettings.isValidationMode = isValidationMode;
        return Build(code, isValidationMode);
    }

    private static KeyboardSettings Build(LocaleCode code, bool isValidationMode)
    {
        var (top, middle, bottom) = KeyboardLetters.RowsOf(code);
        var (spacing, bottomSpacing) = code switch
        {
            LocaleCode.DE => (11, 17),
            LocaleCode.ES or LocaleCode.RU => (13, 13),
            LocaleCode.PT => (15, 15),
            _ => (17, 17),
        };
        var (left, right) = isValidationMode
            ? (GameConstants.PrevSymbol, GameConstants.NextSymbol)
            : (GameConstants.BackSymbol, GameConstants.EraseSymbol);
        return new KeyboardSettings([new(top, spacing), new(middle, spacing), new(left + bottom + right, bottomSpacing)]);
    }
}
