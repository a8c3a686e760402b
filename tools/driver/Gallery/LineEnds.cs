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

    private static string LastWord(string line)
    {
        var trimmed = line.TrimEnd();
        return trimmed[(trimmed.LastIndexOf(' ') + 1)..];
    }
}
