namespace Velquor.Engine;

/// <summary>Where labels get the text of their keys.</summary>
public interface ITextSource
{
    /// <summary>Every label with a key reads its text again.</summary>
    event Action TextsChanged;

    string? GetText(string key);

    /// <summary>The language's articles and short prepositions, in lower case, which never end a line.</summary>
    IReadOnlySet<string> ShortWords => Typesetting.None;
}
