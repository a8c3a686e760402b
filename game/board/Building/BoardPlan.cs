namespace Velquor.Game.Board;

/// <summary>What is settled about a board before any of it is built.</summary>
public sealed record BoardPlan(
    VelquorTask Task, UITemplateStorage Templates, int PreferredFontClass, bool HidesCiphers, bool IsWordChain, bool JudgesWholeWords = false)
{
    private const int MaxBigPassphraseFontSizeLength = 11;
    private const int MaxMediumPassphraseFontSizeLength = 13;
    private const int MaxBigEncryptedFontSizeLength = 12;
    private const int MaxMediumEncryptedFontSizeLength = 14;
    private const int MediumClass = 1;

    /// <summary>0, 1 or 2: the player's font size, as far as the longest word of the quote allows it.</summary>
    public int QuoteFontClass =>
        FontClassFor(Task.PhraseSymbolList.Split(' '), MaxBigPassphraseFontSizeLength, MaxMediumPassphraseFontSizeLength);

    /// <summary>Where words are judged whole, the longest word of each size leaves room beside its cells for the verdict's mark.</summary>
    public int ClueFontClass => FontClassFor(
        Task.WordsByStages.SelectMany(stage => stage).Select(word => word.WordSymbolList),
        MaxBigEncryptedFontSizeLength - CellsOfVerdictMark(Templates.KeyBig),
        MaxMediumEncryptedFontSizeLength - CellsOfVerdictMark(Templates.KeyMedium));

    public float CellSpacing => HidesCiphers ? BoardStyle.HiddenCipherSpacing : 0;

    public CellTemplate Cell(int fontClass) => Task.IsTutorial ? Templates.TutorialWordKey : Templates.Key(fontClass);

    private int CellsOfVerdictMark(CellTemplate cell) =>
        JudgesWholeWords ? (int)MathF.Ceiling((BoardStyle.VerdictMarkSize + Theme.Gap) / cell.Width) : 0;

    private int FontClassFor(IEnumerable<string> words, int longestBig, int longestMedium)
    {
        if (HidesCiphers)
            return MediumClass;

        var longest = words.Select(word => word.Length).DefaultIfEmpty().Max();
        return Math.Clamp(PreferredFontClass, 0, longest <= longestBig ? 2 : longest <= longestMedium ? MediumClass : 0);
    }
}
