/*
 * Judges bank clues and levels, and returns one sentence for each broken rule, so an empty result
 * means a pass. One Check takes a single clue with its definition; the other joins the checks of a
 * level's head, quote, clues and options. Letters are compared through the language's Alphabet,
 * which folds accented letters onto their keys. ClueDealer picks its words by the same limits and
 * the same SharesStem, so a change here also changes what it deals.
 */
namespace Velquor.Assets;

/// <summary>What a single clue or level must be to be playable and fair. Each method lists the reasons why it is not.</summary>
public static class LevelRules
{
    public const int FewestClues = 4;
    public const int MostClues = 14;
    /// <summary>
    /// Counts only for levels of several stages: three stages need nine clue words.
    /// </summary>
    public const int FewestCluesInAStage = 3;

    private const int LongestQuoteWord = 13;
    private const int LongestDefinition = 48;
    private const int ShortestStem = 5;

    public static IEnumerable<string> Check(Clue clue, Alphabet alphabet)
    {
        if (clue.Word.Length is < 3 or > 12)
            yield return $"{clue.Word} must have 3 to 12 letters.";
        if (!clue.Word.All(alphabet.IsLetter))
            yield return $"{clue.Word} must be capitals of the language's keyboard.";
        if (clue.Definition.Length > LongestDefinition)
            yield return $"The definition of {clue.Word} is longer than {LongestDefinition} characters.";
        // WordsOf returns folded words, so the answer must be folded too, or an accented one would
        // not match.
        if (alphabet.WordsOf(clue.Definition).Any(word => SharesStem(word, alphabet.Fold(clue.Word))))
            yield return $"The definition of {clue.Word} gives the word or its stem away.";
    }

    public static IEnumerable<string> Check(LevelSource level, Library library) =>
        [.. CheckHead(level, library), .. CheckQuote(level, library.Alphabet), .. CheckClues(level, library), .. CheckOptions(level)];

    /// <summary>Whether a word holds the answer, or begins with all of it but its ending.</summary>
    public static bool SharesStem(string word, string answer)
    {
        // Up to two letters are cut, but five always stay: GARDEN gives GARDE, and an eight-letter
        // word gives its first six. Answers of five letters or fewer are their own stem.
        var stem = answer.Length > ShortestStem ? answer[..Math.Max(answer.Length - 2, ShortestStem)] : answer;
        // A three-letter answer is caught only as a whole word, so CAT allows CATTLE, while RAIN
        // rules out RAINBOW.
        return word == answer || (stem.Length >= 4 && word.StartsWith(stem, StringComparison.Ordinal));
    }

    private static IEnumerable<string> CheckHead(LevelSource level, Library library)
    {
        // The length is tested first because All is true for an empty id.
        if (level.Id.Length == 0 || !level.Id.All(char.IsAsciiLetterOrDigit))
            yield return $"The id '{level.Id}' becomes a file name, so it must be plain letters and digits.";
        if (!library.Categories.Exists(category => category.Id == level.Category))
            yield return $"There is no category '{level.Category}'.";
        if (level.Copyright.Length == 0)
            yield return "The source line is empty.";
    }

    private static IEnumerable<string> CheckQuote(LevelSource level, Alphabet alphabet)
    {
        var words = level.Quote.Split(' ');
        // The tutorial is exempt from both limits, not just from the upper one.
        if (level.Quote.Length is < 25 or > 110 && !level.IsTutorial)
            yield return $"The quote has {level.Quote.Length} characters, not 25 to 110.";
        if (words.Contains(""))
            yield return "The quote has two spaces in a row.";
        if (!words.Any(word => word.Count(char.IsLetter) >= 4))
            yield return "The quote needs a word of four letters or more.";
        // The length includes attached punctuation, so twelve letters with a comma and a closing
        // mark are already too long.
        foreach (var word in words.Where(word => word.Length > LongestQuoteWord))
            yield return $"'{word}' is longer than {LongestQuoteWord} characters.";
        // Capitals and Distinct make a bad symbol appear once, however often and in whichever case
        // the quote has it.
        foreach (var symbol in level.Quote.ToUpperInvariant().Distinct()
            .Where(symbol => !alphabet.IsLetter(symbol)).Except(Alphabet.Punctuation))
            yield return $"'{symbol}' is neither on the keyboard nor punctuation.";
        if (!QuotesPair(level.Quote, alphabet.Quotes))
            yield return $"The quote's quotation marks must be the language's {alphabet.Quotes.Opening}…{alphabet.Quotes.Closing}, each opened and closed.";
    }

    private static bool QuotesPair(string quote, (string Opening, string Closing) marks)
    {
        var open = 0;
        for (var at = 0; at < quote.Length; at++)
        {
            var rest = quote.AsSpan(at);
            // A mark can be two characters, as in French, so the index moves to its last one and
            // the loop steps past it. A French « without its narrow space matches neither mark and
            // fails below as a stray one.
            if (rest.StartsWith(marks.Opening, StringComparison.Ordinal))
                (open, at) = (open + 1, at + marks.Opening.Length - 1);
            else if (rest.StartsWith(marks.Closing, StringComparison.Ordinal))
                (open, at) = (open - 1, at + marks.Closing.Length - 1);
            else if (Alphabet.QuotationMarks.Contains(quote[at]))
                return false;

            // A closing mark before its opening one fails here, even if the total would come out
            // even.
            if (open < 0)
                return false;
        }

        return open == 0;
    }

    private static IEnumerable<string> CheckClues(LevelSource level, Library library)
    {
        var alphabet = library.Alphabet;
        if (level.Clues.Count is < FewestClues or > MostClues)
            yield return $"The level has {level.Clues.Count} clue words, not {FewestClues} to {MostClues}.";
        // Words that differ only in accents count as the same, since they are typed with the same
        // keys.
        if (level.Clues.DistinctBy(alphabet.Fold).Count() < level.Clues.Count)
            yield return "A clue word stands twice.";
        foreach (var word in level.Clues.Where(word => !library.Bank.ContainsKey(word)))
            yield return $"{word} is not in the clue bank.";
        // The tutorial is compared with an empty list, so its clues may repeat words of the quote.
        foreach (var word in level.Clues.IntersectBy(level.IsTutorial ? [] : alphabet.WordsOf(level.Quote), alphabet.Fold))
            yield return $"{word} is a word of the quote.";

        // Only keys are compared, so punctuation does not count and an accented letter is covered
        // by its plain one. A quote of A, B and C with clues of A and B reports C.
        var uncovered = string.Concat(alphabet.KeysOf(level.Quote).Except(alphabet.KeysOf(string.Concat(level.Clues))));
        if (uncovered.Length > 0)
            yield return $"No clue word holds the quote's {uncovered}.";
    }

    private static IEnumerable<string> CheckOptions(LevelSource level)
    {
        var options = level.Options;
        // A single stage is skipped, as FewestClues already asks for more than one stage needs.
        if (options.Stages > 1 && level.Clues.Count < options.Stages * FewestCluesInAStage)
            yield return $"Each stage needs {FewestCluesInAStage} clue words.";
        if ((options.Forced || options.Secret) && !options.Hidden)
            yield return "Forced and secret ciphers need hidden ones.";
        // CellPlan takes a secret letter only if a word of the next stage has it, so a single
        // stage would get none.
        if (options.Secret && options.Stages < 2)
            yield return "Secret ciphers need a later stage to reveal them.";
    }
}
