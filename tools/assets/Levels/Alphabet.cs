using System.Text;

namespace Velquor.Assets;

/// <summary>
/// What a language's keyboard can type: its keys, and the letters that share a key and a cipher number with one of them;
/// and the marks that the language quotes with.
/// </summary>
public sealed class Alphabet(string keys, string paired = "", string partners = "", string opening = "«", string closing = "»")
{
    // The narrow space that French puts before its ! ? : ; and inside its « » is part of the mark, not a gap between words.
    public const string Punctuation = " .,!?:;-'’—\u202F" + QuotationMarks;

    /// <summary>Every language's quotation marks; a quote uses only those of its own language.</summary>
    public const string QuotationMarks = "«»„“”";

    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static Alphabet Of(string language) => language switch
    {
        "DE" => new(Latin + "ÄÖÜ", opening: "„", closing: "“"),
        "ES" => new(Latin + "Ñ", "ÓÍÁÉÚ", "OIAEU"),
        "FR" => new(Latin, "ÔÎÏÀÂÉÈÊËÙÛÜŸÇ", "OIIAAEEEEUUUYC", "«\u202F", "\u202F»"),
        "PT" => new(Latin + "Ç", "ÔÕÓÍÁÀÂÃÉÊÚ", "OOOIAAAAEEU", "“", "”"),
        "IT" => new(Latin, "ÒÓÌÍÀÈÉÙÚ", "OOIIAEEUU"),
        "RU" => new("АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЫЬЭЮЯ", "ЁЪ", "ЕЬ"),
        _ => new(Latin, opening: "“", closing: "”"),
    };

    /// <summary>How the language opens and closes a quotation, with the spaces that belong to the marks.</summary>
    public (string Opening, string Closing) Quotes => (opening, closing);

    /// <summary>A combining accent is no letter, so a text that passes is precomposed.</summary>
    public bool IsLetter(char capital) => keys.Contains(capital) || paired.Contains(capital);

    /// <summary>The text in capitals, each letter as the key that types it.</summary>
    public string Fold(string text) =>
        string.Concat(text.ToUpperInvariant().Select(letter => paired.IndexOf(letter) is >= 0 and var index ? partners[index] : letter));

    public HashSet<char> KeysOf(string text) => [.. Fold(text).Where(keys.Contains)];

    /// <summary>The runs of letters in a text, folded.</summary>
    public IEnumerable<string> WordsOf(string text) =>
        string.Concat(Fold(text.Normalize(NormalizationForm.FormC)).Select(symbol => char.IsLetter(symbol) ? symbol : ' '))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
