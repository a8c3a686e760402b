/*
 * Checks one language's levels against each other, after LevelRules has looked at each clue and
 * level alone. Check runs the groups in turn: sizes, unique ids and quotes, category runs and clue
 * rests along the chain, stages, and the daily calendar. A breach goes to build.Fail with a file
 * and line and the checks carry on, so one pass can report problems of several kinds. Several of
 * them rely on level.Index being the row's place in its map, counted from 0.
 */
namespace Velquor.Assets;

/// <summary>What a language's levels must be as a whole.</summary>
public sealed class LibraryRules(AssetBuild build, Library library)
{
    /// <summary>A clue word stays away for this many chain levels.</summary>
    public const int ClueRest = 10;

    public const int RunLength = 5;

    private const int FewestBankWords = 800;
    private const int FewestCategories = 12;
    private const int FewestDailyQuotes = 122;
    private const int FirstStagedLevel = 20;
    private const int LeapYear = 2028;

    private static readonly Dictionary<MapKind, int> FewestLevels =
        new() { [MapKind.Chain] = 200, [MapKind.Rare] = 30, [MapKind.Secret] = 31 };

    /// <summary>
    /// Taken once, when the rules are made, so the library must be read by then; its constructor
    /// sees to that.
    /// </summary>
    private readonly List<LevelSource> chain = library.Map(MapKind.Chain);

    public void Check()
    {
        CheckEach();
        CheckSizes();
        // Ids are compared across all maps and without regard to case.
        CheckUnique(library.Levels, level => level.Id.ToUpperInvariant(), "id");
        // A level marked as a repeat shares its quote on purpose. The others are compared by their
        // joined words, not by the raw text.
        CheckUnique(library.Levels.Where(level => !level.RepeatsQuote),
            level => string.Concat(library.Alphabet.WordsOf(level.Quote)), "quote");
        CheckRuns();
        CheckClueRest();
        CheckStages();
        CheckCalendar();
    }

    private void CheckEach()
    {
        foreach (var clue in library.Bank.Values)
        {
            foreach (var reason in LevelRules.Check(clue, library.Alphabet))
                build.Fail(library.BankFile, clue.Line, reason);
        }

        foreach (var level in library.Levels)
        {
            foreach (var reason in LevelRules.Check(level, library))
                Fail(level, reason);
        }
    }

    private void CheckSizes()
    {
        if (library.Bank.Count < FewestBankWords)
            build.Fail(library.BankFile, 1, $"The bank needs {FewestBankWords} words.");
        if (chain.DistinctBy(level => level.Category).Count() < FewestCategories)
            build.Fail(library.FileOf(MapKind.Chain), 1, $"The chain needs {FewestCategories} categories.");
        foreach (var (map, fewest) in FewestLevels.Where(size => library.Map(size.Key).Count < size.Value))
            build.Fail(library.FileOf(map), 1, $"This map needs {fewest} levels.");
    }

    private void CheckUnique(IEnumerable<LevelSource> levels, Func<LevelSource, string> keyOf, string what)
    {
        foreach (var same in levels.GroupBy(keyOf))
        {
            foreach (var level in same.Skip(1))
                Fail(level, $"The same {what} is in {same.First().File}, line {same.First().Line}.");
        }
    }

    private void CheckRuns()
    {
        foreach (var (before, level) in chain.Zip(chain.Skip(1)))
        {
            // A change of category is due exactly where the index divides by five: index 5 must
            // differ from 4, and 6 to 9 must match the one before. Equal truth values mean that a
            // change is missing or comes too early.
            if ((level.Index % RunLength == 0) == (level.Category == before.Category))
                Fail(level, $"A category must run for exactly {RunLength} levels.");
        }
    }

    private void CheckClueRest()
    {
        Dictionary<string, int> lastUse = [];
        foreach (var level in chain)
        {
            // Without Distinct, a word written twice in one level would clash with itself at
            // distance 0.
            foreach (var word in level.Clues.Distinct())
            {
                // A word used at index 3 is refused up to index 13 and free again at 14.
                if (lastUse.TryGetValue(word, out var index) && level.Index - index <= ClueRest)
                    Fail(level, $"{word} was a clue only {level.Index - index} levels ago.");
                lastUse[word] = level.Index;
            }
        }
    }

    private void CheckStages()
    {
        if (chain.FirstOrDefault() is { Options.Hidden: false } tutorial)
            Fail(tutorial, "The tutorial level needs hidden ciphers, for the guided tutorial's other forms.");
        // Later staged levels are not held to this. Index counts from 0, so index 19 is the
        // earliest that passes.
        if (chain.Find(level => level.Options.Stages > 1) is { } first && (first.Options.Hidden || first.Index + 1 < FirstStagedLevel))
            Fail(first, $"The first staged level introduces stages: it comes from level {FirstStagedLevel} on, without hidden ciphers.");
    }

    private void CheckCalendar()
    {
        var days = library.Map(MapKind.Daily);
        var ids = Enumerable.Range(0, 366).Select(day => new DateOnly(LeapYear, 1, 1).AddDays(day))
            .Select(day => $"d{day.Month:00}{day.Day:00}");
        // One missing day shifts all that follow, so just the first mismatch is reported. Without
        // d0229 the entry at index 59 is d0301, and its line is named. When all days match, the
        // default tuple holds a null item and the pattern fails.
        if (ids.Index().FirstOrDefault(day => days.ElementAtOrDefault(day.Index)?.Id != day.Item) is (var index, { } missing))
            build.Fail(library.FileOf(MapKind.Daily), days.ElementAtOrDefault(index)?.Line ?? 1, $"The calendar needs {missing} next.");

        // In English a single repeat already brings the count below days.Count, so each day needs
        // its own quote.
        var fewestQuotes = library.Language == "EN" ? days.Count : FewestDailyQuotes;
        if (days.Count(day => !day.RepeatsQuote) < fewestQuotes)
            build.Fail(library.FileOf(MapKind.Daily), 1, $"The calendar needs {fewestQuotes} different quotes.");

        // Pools the clue words of the days that share a quote. A word counted twice is reported on
        // the last of them.
        foreach (var same in days.GroupBy(day => day.Quote)
            .Where(same => same.SelectMany(day => day.Clues).CountBy(word => word).Any(use => use.Value > 1)))
            Fail(same.Last(), "A quote that comes again needs fresh clue words.");
    }

    private void Fail(LevelSource level, string reason) => build.Fail(level.File, level.Line, reason);
}
