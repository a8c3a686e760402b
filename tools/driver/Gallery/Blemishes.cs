namespace Velquor.Driving;

/// <summary>
/// What a demanding eye calls ugly though nothing is broken: a quote set as a column of single words, a card that one
/// language leaves out, a tutorial's hand that points between two things, a key greyed where its kind has a tint.
/// </summary>
internal static class Blemishes
{
    public static IEnumerable<string> FaultsOn(Driver game, List<PaintedNode> painting) =>
    [
        .. LoneWordsInTheQuote(game.Scene.Root, game.Options.Language),
    ];

    /// <summary>
    /// A line of the win card's quote, set in cells, that holds a single word while it and a line beside it could share
    /// their words otherwise, each line no longer than the longest shown and none ending on a word that keeps with the next.
    /// </summary>
    private static IEnumerable<string> LoneWordsInTheQuote(Node root, LocaleCode language)
    {
        var shortWords = ShortWords.Of(language);
        foreach (var quote in root.FindAll<Column>().Where(column => Driver.IsVisible(column)
            && column.Children.Count(row => row is Row && Driver.IsVisible(row)) > 1
            && column.Children.Where(row => row is Row).All(row => row.Children.Any(cell => cell is UIFakeKey))))
        {
            var lines = quote.Children.Where(row => row is Row && Driver.IsVisible(row)).Select(TextOf).ToList();
            var longest = lines.Select(line => line.Length).Max();
            for (var at = 0; at < lines.Count; at++)
            {
                if (Words(lines[at]) != 1)
                    continue;

                foreach (var other in new[] { at - 1, at + 1 }.Where(other => other >= 0 && other < lines.Count))
                {
                    var (first, second) = other < at ? (lines[other], lines[at]) : (lines[at], lines[other]);
                    if (OtherBreak($"{first} {second}".Split(' '), longest, shortWords) is { } better)
                        yield return $"the quote's line '{lines[at]}' holds a word alone where '{better}' would do, in {Driver.Describe(quote)}";
                }
            }
        }

        static string TextOf(Node row) => string.Concat(row.Children.Where(Driver.IsVisible)
            .Select(cell => cell is Label label ? label.Text : " ")).Trim();
    }

    /// <summary>The words of two lines set on one, or on two that hold two words each, within the longest line.</summary>
    private static string? OtherBreak(string[] words, int longest, IReadOnlySet<string> shortWords)
    {
        if (string.Join(' ', words).Length <= longest)
            return string.Join(' ', words);

        for (var split = 1; split < words.Length; split++)
        {
            var (up, down) = (string.Join(' ', words[..split]), string.Join(' ', words[split..]));
            if (up.Length <= longest && down.Length <= longest && Words(up) > 1 && Words(down) > 1
                && !Typesetting.KeepsWithNext(words[split - 1], shortWords) && words[split][0] is not ('—' or '–'))
                return $"{up} / {down}";
        }

        return null;
    }

    private static int Words(string line) => line.Split(' ').Count(word => word.Any(char.IsLetterOrDigit));
}
