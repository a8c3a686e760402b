namespace Velquor.Driving;

/// <summary>
/// Lines that end where the language's typesetting never ends one: on an article or short preposition, which goes down
/// with the word after it, or at the hyphen that joins a pronoun to its verb ("Fermez- / le"). Russian's one-letter
/// words have a check of their own. A text shrunk to its smallest size may part a short word from the next rather than
/// spill over its box, so it is not held to the first rule.
/// </summary>
public static class LineEnds
{
    public static IEnumerable<string> FaultsIn(Label label, LocaleCode language)
    {
        var (text, shortWords) = (label.IsUpperCase ? label.Text.ToUpperInvariant() : label.Text, ShortWords.Of(language));
        for (var at = 0; label.LineCount > 1 && at < text.Length - 1; at++)
        {
            if (label.LineOf(at + 1) == label.LineOf(at))
                continue;

            if (text[at] == '-' && Typesetting.IsPronounAfterHyphen(text.AsSpan(at + 1)))
                yield return $"'{label.Text}' ends a line at the hyphen before a pronoun";
            else if (text[at] == ' ' && LastWord(text[..at]) is { Length: > 0 } word && shortWords.Contains(word.ToLowerInvariant())
                && label.FittedFontSize > label.MinFontSize + 0.01f)
                yield return $"'{label.Text}' ends a line on the short word '{word}'";
        }
    }

    /// <summary>
    /// The words that the label's breaks leave alone (<see cref="Typesetting.LoneWords"/>), and a centred label's uneven
    /// lines, where a narrower break of the same number of lines, at the size shown, would do better.
    /// </summary>
    public static IEnumerable<string> LoneWordsIn(Label label, LocaleCode language) =>
        BetterBreaks(label.Lines, label.LinesAt, label.Size.X, Math.Abs(label.Alignment.X - 0.5f) < 0.01f, ShortWords.Of(language))
            .Select(fault => $"'{label.Text}' {fault}");

    /// <summary>
    /// What is wrong with the lines shown, of a text that <paramref name="brokenAt"/> breaks at any width up to the
    /// label's: the words left alone where a break of as many lines leaves fewer, and in a centred text lines far more
    /// uneven than such a break would give (<see cref="Typesetting.Unevenness"/>, by over a tenth of the width on one line).
    /// A text that has no better break is set as well as it can be.
    /// </summary>
    public static IEnumerable<string> BetterBreaks(
        IReadOnlyList<TextLine> shown, Func<float, IReadOnlyList<TextLine>> brokenAt, float width, bool centred, IReadOnlySet<string> shortWords)
    {
        if (shown.Count < 2)
            return [];

        var alone = Typesetting.LoneWords(shown, shortWords).ToList();
        var (uneven, slack) = (Typesetting.Unevenness(shown), width * width / 100);
        var (fewest, evenest) = (alone.Count, default(IReadOnlyList<TextLine>));
        if (alone.Count == 0 && !(centred && uneven > slack))
            return [];

        // Each try a little narrower than the longest line of the last, so that every break of the width is seen once.
        for (var (narrower, lines) = (width, brokenAt(width)); narrower > width / 2; narrower = lines.Max(line => line.Width) - 0.5f, lines = brokenAt(narrower))
        {
            if (lines.Count != shown.Count || lines.Max(line => line.Width) > narrower + 0.1f)
                break;

            var left = Typesetting.LoneWords(lines, shortWords).Count();
            fewest = Math.Min(fewest, left);
            if (centred && left <= alone.Count && Typesetting.Unevenness(lines) < Typesetting.Unevenness(evenest ?? shown) - slack)
                evenest = lines;
        }

        if (fewest < alone.Count)
            return alone.Select(fault => $"{fault}, where another break would do");
        if (evenest is null || Typesetting.Unevenness(evenest) >= uneven - slack)
            return [];

        return [$"is centred in lines of {string.Join(", ", shown.Select(line => $"{line.Width:0}"))} units, where a break of "
            + $"as many lines would make them {string.Join(", ", evenest.Select(line => $"{line.Width:0}"))}"];
    }

    private static string LastWord(string line)
    {
        var trimmed = line.TrimEnd();
        return trimmed[(trimmed.LastIndexOf(' ') + 1)..];
    }
}
