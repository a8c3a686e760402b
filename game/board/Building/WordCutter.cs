namespace Velquor.Game.Board;

/// <summary>Makes a level harder by dropping the clue words that give away the rarest letters of its quote.</summary>
public static class WordCutter
{
    private const int Window = 3;

    /// <summary>How many words a percentage of a level comes to.</summary>
    public static int Share(int percent, int total) => (int)MathF.Round(percent * 0.01f * total);

    /// <summary>The positions of at most <paramref name="limit"/> clues to drop. All texts are without accents.</summary>
    public static IReadOnlySet<int> Choose(string quote, IReadOnlyList<string> clues, int limit) => RankLetters(quote, clues)
        .SelectMany(letter => Enumerable.Range(0, clues.Count).Reverse().Where(index => clues[index].Contains(letter)))
        .Distinct()
        .Take(limit)
        .ToHashSet();

    private static List<char> RankLetters(string quote, IReadOnlyList<string> clues)
    {
        var oneLetterWords = quote.Split(' ').Where(piece => piece.Length == 1).Select(piece => piece[0]).ToHashSet();
        var clueLetters = string.Concat(clues);
        var ranking = quote.Where(letter => char.IsLetter(letter) && !oneLetterWords.Contains(letter))
            .CountBy(letter => letter)
            .OrderBy(counted => counted.Value)
            .ThenBy(counted => clueLetters.AsSpan().Count(counted.Key))
            .Select(counted => counted.Key)
            .ToList();
        SpareRuns(ranking, clues);
        return ranking;
    }

    /// <summary>
    /// Where three neighbours of the ranking stand together in a clue, the last of them there leaves the ranking. The three
    /// stay the ones first taken while their clues are searched again, so that one run can spare more than one letter.
    /// </summary>
    private static void SpareRuns(List<char> ranking, IReadOnlyList<string> clues)
    {
        var windows = clues
            .SelectMany(clue => Enumerable.Range(0, Math.Max(clue.Length - Window + 1, 0)).Select(start => clue.Substring(start, Window)))
            .ToList();
        for (var i = 0; i + Window <= ranking.Count; i++)
        {
            var neighbours = ranking.GetRange(i, Window);
            while (windows.Exists(window => neighbours.TrueForAll(window.Contains) && ranking.Remove(window[^1])))
            {
                // One letter spared a pass: the clues are searched again from the first, for the same three.
            }
        }
    }
}
