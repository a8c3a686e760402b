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
    /// The words that the label's breaks leave alone (<see cref="Typesetting.LoneWords"/>), where a narrower break of the
    /// same number of lines, at the size shown, would leave fewer: a text that has no better break is set as well as it can be.
    /// </summary>
    public static IEnumerable<string> LoneWordsIn(Label label, LocaleCode language)
    {
        var shortWords = ShortWords.Of(language);
        var faults = label.LineCount > 1 ? Typesetting.LoneWords(label.Lines, shortWords).ToList() : [];
        for (var width = label.Size.X; faults.Count > 0 && width > label.Size.X / 2; width -= 2)
        {
            if (label.LinesAt(width) is var lines && lines.Count == label.LineCount && Typesetting.LoneWords(lines, shortWords).Count() < faults.Count)
                return faults.Select(fault => $"'{label.Text}' {fault}, where another break would do");
        }

        return [];
    }

    private static string LastWord(string line)
    {
        var trimmed = line.TrimEnd();
        return trimmed[(trimmed.LastIndexOf(' ') + 1)..];
    }
}
