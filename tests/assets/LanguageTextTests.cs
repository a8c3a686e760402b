using System.Reflection;
using System.Text.RegularExpressions;

namespace Velquor.Assets.Tests;

/// <summary>Every shipped text a player reads is in its own language: its letters, its typography, one spelling of its words.</summary>
public sealed partial class LanguageTextTests
{
    private static readonly string Sources = typeof(LanguageTextTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(data => data.Key == "AssetSources").Value!;

    public static TheoryData<string, string, string> Rules => new()
    {
        // Russian parts clauses with a dash and quotes with guillemets.
        { "RU", " - ", "a hyphen between words" },
        { "RU", "\"", "a straight quotation mark" },
        { "RU", "'", "a straight quotation mark" },
        { "EN", "\"", "a straight quotation mark" },
        { "DE", "\"", "a straight quotation mark" },
        { "ES", "\"", "a straight quotation mark" },
        { "FR", "\"", "a straight quotation mark" },
        { "PT", "\"", "a straight quotation mark" },
        { "IT", "\"", "a straight quotation mark" },
        // Every language writes a typographic apostrophe.
        { "EN", "'", "a straight apostrophe" },
        { "DE", "'", "a straight apostrophe" },
        { "ES", "'", "a straight apostrophe" },
        { "FR", "'", "a straight apostrophe" },
        { "PT", "'", "a straight apostrophe" },
        { "IT", "'", "a straight apostrophe" },
        // The game writes US English, as its levels do.
        { "EN", @"(?i)\b(advert|colour|favour|honour|flavour|harbour|behaviour|humour|neighbour|centre|theatre|metre|litre|recognis|organis|realis|apologis|customis|grey|programme|travell|cancell|labell|jewellery|cosy|pyjama|licence|defence|catalogue|maths|tyre|aluminium|whilst|amongst|learnt|spelt)", "a UK spelling" },
        // One word for the shop.
        { "DE", @"\bStore\b", "'Store' beside 'Shop'" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void No_text_breaks_its_language_rule(string language, string pattern, string fault)
    {
        var offending = Texts(language).Concat(LevelTexts(language)).Where(text => Regex.IsMatch(text.Text, pattern));

        Assert.True(!offending.Any(), $"{fault} in {string.Join("\n", offending.Select(text => $"{text.Where}: {text.Text}").Take(5))}");
    }

    /// <summary>
    /// A no-break space keeps French « ! ? : ; » with their words. The quotes are laid out in cells, where a space is
    /// only a gap between words, so only the texts and the clue definitions are held to it.
    /// </summary>
    [Fact]
    public void French_punctuation_that_needs_a_space_gets_a_no_break_one()
    {
        var definitions = LevelFiles("FR", "clues.txt").Select(text => text with { Text = text.Text.Split(" | ").Last() });
        var offending = Texts("FR").Concat(definitions).Where(text => FrenchSpacing().IsMatch(text.Text));

        Assert.True(!offending.Any(), string.Join("\n", offending.Select(text => $"{text.Where}: {text.Text}").Take(5)));
    }

    [Fact]
    public void The_rules_find_what_they_are_for()
    {
        Assert.Matches(FrenchSpacing(), "Un indice ?");
        Assert.Matches(FrenchSpacing(), "Offres : {0}");
        Assert.Matches(FrenchSpacing(), "« Bonjour »");
        Assert.Matches(FrenchSpacing(), "Prêt?");
        Assert.DoesNotMatch(FrenchSpacing(), "Un indice\u00a0? «\u202fOui\u202f»\u00a0: non\u00a0!");
        Assert.DoesNotMatch(FrenchSpacing(), "{0}\u00a0{0:lettre|lettres}");
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("ES")]
    [InlineData("FR")]
    [InlineData("PT")]
    [InlineData("IT")]
    [InlineData("RU")]
    public void The_transfer_example_moves_the_languages_own_letters_into_a_word(string language)
    {
        var words = Assert.Single(Texts(language), text => text.Where.EndsWith("Transfer.Example", StringComparison.Ordinal)).Text.Split(' ');

        Assert.Equal(2, words.Length);
        Assert.All(words[0], letter => Assert.True(Alphabet.Of(language).IsLetter(letter), $"{letter} is not a {language} letter"));
        Assert.Equal(words[0], string.Concat(words[0].Distinct()));
        Assert.Equal(string.Concat(words[0].Order()), string.Concat(words[1].Order()));
        Assert.NotEqual(words[0], words[1]);
    }

    // A plain space or none before ! ? : ; », or after «.
    // The colon of a counted form, "{0:lettre|lettres}", is the format's and is never shown.
    [GeneratedRegex(@"(?<=[^\u00a0\u202f])(?<!\{\d+)[!?:;»]|«(?=[^\u00a0\u202f])")]
    private static partial Regex FrenchSpacing();

    // Each text under its file, line and key.
    private static IEnumerable<(string Where, string Text)> Texts(string language)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Sources, "texts"), "*.txt"))
        {
            var key = "";
            foreach (var (index, line) in File.ReadLines(file).Index())
            {
                if (line.Length > 0 && line[0] != ' ')
                    key = line;
                else if (line.StartsWith($"  {language} ", StringComparison.Ordinal))
                    yield return ($"{Path.GetFileName(file)}:{index + 1} {key}", line[5..]);
            }
        }
    }

    // Everything after a level's id: its category name, quote, clue words and definitions.
    private static IEnumerable<(string Where, string Text)> LevelTexts(string language) =>
        LevelFiles(language, "*.txt").Select(line => line with { Text = line.Text[(line.Text.IndexOf('|') + 1)..] });

    private static IEnumerable<(string Where, string Text)> LevelFiles(string language, string pattern) =>
        Directory.EnumerateFiles(Path.Combine(Sources, "levels", language), pattern).SelectMany(file => File.ReadLines(file)
            .Select((line, index) => (Where: $"{language}/{Path.GetFileName(file)}:{index + 1}", Text: line))
            .Where(line => line.Text.Length > 0 && !line.Text.StartsWith('#')));
}
