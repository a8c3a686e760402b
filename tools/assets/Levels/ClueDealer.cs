/*
 * Fills the clue field of levels that have none, drawing on the words of the language's clue bank.
 * Deal walks the maps, and for each empty level Pick works out how many words to aim for, gathers
 * the candidates and has Cover build several lists, of which the shortest wins. One random
 * generator serves every step, so the order of maps, levels and draws shapes the result. Picks are
 * stored back into the map's list at once, because later levels count earlier uses and avoid their
 * neighbours' words.
 */
namespace Velquor.Assets;

/// <summary>An author's aid: picks clue words for every level that has none yet, and writes them into its line.</summary>
public sealed class ClueDealer(AssetBuild build, Library library)
{
    private const int Attempts = 12;

    /// <summary>
    /// The fixed seed makes a repeated run over the same sources draw the same numbers.
    /// </summary>
    private readonly Random random = new(1);
    private readonly Alphabet alphabet = library.Alphabet;
    private readonly Dictionary<string, HashSet<char>> keysOf = library.Bank.Keys.ToDictionary(word => word, library.Alphabet.KeysOf);

    public void Deal()
    {
        foreach (var map in Enum.GetValues<MapKind>())
        {
            var path = build.SourcePath(library.FileOf(map));
            var lines = File.ReadAllLines(path);
            var levels = library.Map(map);
            // FindAll returns a list of its own, so entries of levels can be replaced inside the
            // loop.
            foreach (var level in levels.FindAll(level => level.Clues.Count == 0))
            {
                var clues = Pick(level, levels);
                levels[level.Index] = level with { Clues = clues };
                // Line counts from one. The clue words are field 2 in a line that repeats a quote
                // and field 4 in a full one.
                lines[level.Line - 1] = WithClues(lines[level.Line - 1], level.RepeatsQuote ? 2 : 4, clues);
            }

            File.WriteAllLines(path, lines);
        }
    }

    private static string WithClues(string line, int field, List<string> clues)
    {
        // Skip tolerates a line that ends before the clue field: "d0102 | =d0101" gains a third
        // field, while options behind the clues are kept.
        var fields = line.Split('|', StringSplitOptions.TrimEntries);
        return string.Join(" | ", [.. fields[..field], string.Join(' ', clues), .. fields.Skip(field + 1)]);
    }

    /// <summary>From 0 at the chain's start to 1 at its end; the last level of a run lies well above its neighbours.</summary>
    private static double Difficulty(LevelSource level) => level.Map switch
    {
        MapKind.Chain =>
            Math.Sqrt(level.Index / 200.0) * 0.8 + (level.Index % LibraryRules.RunLength == LibraryRules.RunLength - 1 ? 0.2 : 0),
        MapKind.Daily => 0.55,
        _ => 0.7,
    };

    private List<string> Pick(LevelSource level, List<LevelSource> map)
    {
        var difficulty = Difficulty(level);
        // A daily level has difficulty 0.55, so it aims for 4 + 3 = 7 words, or 9 if it has three
        // stages.
        var count =
            Math.Max(LevelRules.FewestClues + (int)Math.Round(difficulty * 6), level.Options.Stages * LevelRules.FewestCluesInAStage);
        var uses = map.SelectMany(other => other.Clues).CountBy(word => word).ToDictionary();
        var candidates = Candidates(level, map);
        // Sorting by length plus a random amount below 3 puts short words roughly first: four
        // letters always come before seven.
        return Enumerable.Range(0, Attempts)
            .Select(_ => Cover(alphabet.KeysOf(level.Quote), candidates, count, word => Appeal(word, 3.6 + difficulty * 3.6, uses)))
            .MinBy(clues => clues.Count)!
            .OrderBy(word => word.Length + random.NextDouble() * 3)
            .ToList();
    }

    private List<string> Candidates(LevelSource level, List<LevelSource> map)
    {
        var quoteWords = alphabet.WordsOf(level.Quote).ToList();
        var neighbours = map.Where(other => Math.Abs(other.Index - level.Index) <= LibraryRules.ClueRest || other.Quote == level.Quote);
        return [.. library.Bank.Keys.Except(neighbours.SelectMany(other => other.Clues))
            .Where(word => !quoteWords.Exists(quoteWord => LevelRules.SharesStem(quoteWord, alphabet.Fold(word))))];
    }

    private double Appeal(string word, double bestLength, Dictionary<string, int> uses) =>
        random.NextDouble() * 1.5 - Math.Abs(word.Length - bestLength) * 0.7 - uses.GetValueOrDefault(word) * 1.1;

    /// <summary>Takes the word that brings the most missing letters, and few that the quote lacks, until none is missing.</summary>
    private List<string> Cover(HashSet<char> needed, List<string> candidates, int count, Func<string, double> appeal)
    {
        var missing = needed.ToHashSet();
        // Appeal is drawn once per word and attempt, which is what makes the attempts differ. Each
        // key that the quote lacks costs 0.6.
        var pool = candidates.ToDictionary(word => word, word => appeal(word) - keysOf[word].Count(key => !needed.Contains(key)) * 0.6);
        List<string> clues = [];
        while ((missing.Count > 0 || clues.Count < count) && clues.Count < LevelRules.MostClues)
        {
            // The switch applies to the count alone, not to the sum. While letters are missing, a
            // word that brings none drops by 100; afterwards only its pool value decides.
            var word = pool.Keys.MaxBy(word => pool[word] + keysOf[word].Count(missing.Contains) switch
            {
                0 => missing.Count > 0 ? -100 : 0,
                var gain => gain * 1.2,
            })!;
            clues.Add(word);
            missing.ExceptWith(keysOf[word]);
            // A word contains itself, so this also takes the picked word out of the pool. ToList
            // is needed because the loop removes keys.
            foreach (var related in pool.Keys.Where(other => AreRelated(word, other)).ToList())
                pool.Remove(related);
        }

        return clues;
    }

    /// <summary>Whether one of two words would give the other away, by its letters or in its definition.</summary>
    private bool AreRelated(string word, string other) =>
        other.Contains(word, StringComparison.Ordinal) || word.Contains(other, StringComparison.Ordinal)
        || library.Bank[word].Definition.Contains(other, StringComparison.OrdinalIgnoreCase)
        || library.Bank[other].Definition.Contains(word, StringComparison.OrdinalIgnoreCase);
}
