namespace Velquor.Assets;

/// <summary>
/// The numbers that the level modes read from each clue cell. They follow from the
/// level's own line and from nothing else.
/// </summary>
public sealed class CellPlan
{
    private readonly string quote;
    private readonly string[] words;
    private readonly int stageSize;

    public CellPlan(LevelSource level, Alphabet alphabet)
    {
        quote = alphabet.Fold(level.Quote);
        words = [.. level.Clues.Select(alphabet.Fold)];
        stageSize = (words.Length + level.Options.Stages - 1) / level.Options.Stages;
        (Opening, Locks, Forced, Secrets) = (Blank(), Blank(), Blank(), Blank());
        PlanOpening();
        PlanLocks();
        if (level.Options.Forced)
            PlanForced();
        if (level.Options.Secret)
            PlanSecrets();
    }

    public int[][] Opening { get; }

    public int[][] Locks { get; }

    public int[][] Forced { get; }

    public int[][] Secrets { get; }

    private int[][] Blank() => [.. words.Select(word => new int[word.Length])];

    private int Uses(char letter) => quote.Count(symbol => symbol == letter);

    /// <summary>
    /// A first letter helps most, so the first stage's words get theirs, the longest word
    /// first; then their last letters.
    /// </summary>
    private void PlanOpening()
    {
        var firstStage = Enumerable.Range(0, Math.Min(stageSize, words.Length)).OrderByDescending(word => words[word].Length).ToList();
        var cells = firstStage.Select(word => (Word: word, Cell: 0))
            .Concat(firstStage.Select(word => (Word: word, Cell: words[word].Length - 1)));
        foreach (var (rank, (word, cell)) in cells.DistinctBy(place => words[place.Word][place.Cell]).Index())
            Opening[word][cell] = rank + 1;
    }

    /// <summary>A lock sits in the middle of a word, away from the opened letters, where both kinds can be undone.</summary>
    private void PlanLocks()
    {
        var roomy = Enumerable.Range(0, words.Length).Where(word => words[word].Length >= 5).OrderByDescending(word => words[word].Length);
        foreach (var (rank, word) in roomy.Index())
            Locks[word][words[word].Length / 2] = rank + 1;
    }

    /// <summary>Each word shows the number of the letter that the quote has most of.</summary>
    private void PlanForced()
    {
        foreach (var (index, word) in words.Index())
            Forced[index][word.IndexOf(word.MaxBy(Uses))] = 1;
    }

    /// <summary>One letter of each word stays secret until the next stage, but only a letter that a word there has too.</summary>
    private void PlanSecrets()
    {
        foreach (var (index, word) in words.Index())
        {
            var nextStage = index / stageSize + 1;
            var revealed = string.Concat(words.Skip(nextStage * stageSize).Take(stageSize));
            var cells = Enumerable.Range(1, word.Length - 1).Where(cell => Forced[index][cell] == 0 && revealed.Contains(word[cell]));
            foreach (var cell in cells.OrderBy(cell => Uses(word[cell])).Take(1))
                Secrets[index][cell] = nextStage;
        }
    }
}
