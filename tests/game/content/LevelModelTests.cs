/*
 * Checks the parts of a level that need no content services: dealing words into stages, the stable
 * hash, the refusal of unusable files, clue colours and the numbering of letters. Inputs are given
 * inline, and the objects are built directly or read through ContentJson.
 */
namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
public sealed class LevelModelTests
{
    /// <summary>
    /// The stage size is rounded up: 7 words in 3 stages make 3, 3 and 1. Rounding can leave fewer
    /// stages than asked for, as 6 words in 4 stages fill only three. A negative count gives one
    /// stage, and no words give none.
    /// </summary>
    [Theory]
    [InlineData(7, 3, new[] { 3, 3, 1 })]
    [InlineData(6, 4, new[] { 2, 2, 2 })]
    [InlineData(3, -1, new[] { 3 })]
    [InlineData(0, 2, new int[0])]
    public void Words_are_dealt_into_stages(int words, int stages, int[] sizes)
    {
        var file = new LevelDto { Words = [.. Enumerable.Repeat(new WordDto(), words)], LevelSettings = new() { NumStages = stages } };
        Assert.Equal(sizes, new VelquorTask(file, null, LevelType.Basic, false).WordsByStages.Select(stage => stage.Count));
    }

    // A saved board is thrown away when this value moves, so it may only change with the level.
    [Theory]
    [InlineData("""{"Id":"a","PhraseSymbolList":"OWL","Words":[{"WordSymbolList":"LOW"}]}""", true)]
    [InlineData("""{ "Words":[{"WordSymbolList":"LOW","Locks":null}], "new":1, "PhraseSymbolList":"OWL", "Id":"a" }""", true)]
    [InlineData("""{"Id":"a","PhraseSymbolList":"OWL","Words":[{"WordSymbolList":"OWL"}]}""", false)]
    public void A_level_has_the_same_hash_in_every_run(string file, bool isSame) =>
        Assert.Equal(isSame, ContentJson.TryRead<LevelDto>(file)!.GetHashCode() == 1396745067);

    /// <summary>
    /// TryRead gives null for a level without words, without a phrase, or with one number for three
    /// letters.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":"a","PhraseSymbolList":"OWL"}""")]
    [InlineData("""{"Id":"a","PhraseSymbolList":null,"Words":[{"WordSymbolList":"LOW"}]}""")]
    [InlineData("""{"Id":"a","PhraseSymbolList":"OWL","PhraseSymbolNumbers":[1],"Words":[{"WordSymbolList":"LOW"}]}""")]
    public void An_unusable_level_is_not_loaded(string file) => Assert.Null(ContentJson.TryRead<LevelDto>(file));

    /// <summary>
    /// A channel that is too large is held at 255, while the fraction 0.5 makes the whole text
    /// unreadable and gives opaque black. Four zeros are readable and give a transparent colour.
    /// </summary>
    [Theory]
    [InlineData("rgba(255, 128, 0, 1)", 0xFFFF8000)]
    [InlineData("0 0 0 0", 0x00000000)]
    [InlineData(" ", 0xFF000000)]
    [InlineData("255,0,0,0.5", 0xFF000000)]
    [InlineData("99999999999999,0,0,1", 0xFFFF0000)]
    public void A_clue_colour_is_read_or_black(string text, uint argb) =>
        Assert.Equal(argb, (uint)new VelquorWord(new() { Color = text }).GetDescriptionColor().ToSkia());

    /// <summary>
    /// Signs, spaces and digits, even the superscript one, get 0 and use up no number. Whether an
    /// accented letter shares the number of its plain one depends on the language: É and E are both
    /// 1 in French but 1 and 3 in German.
    /// </summary>
    [Theory]
    [InlineData("AB, A2²C", LocaleCode.EN, new[] { 1, 2, 0, 0, 1, 0, 0, 3 })]
    [InlineData("ÉTE", LocaleCode.FR, new[] { 1, 2, 1 })]
    [InlineData("ÉTE", LocaleCode.DE, new[] { 1, 2, 3 })]
    [InlineData("ЕЁЬЪ", LocaleCode.RU, new[] { 1, 1, 2, 2 })]
    public void Letters_are_numbered_by_first_appearance(string text, LocaleCode locale, int[] numbers) =>
        Assert.Equal(numbers, new CypherGenerator(new Random(1)).GenerateCypherHash(text, locale, false).GetPhraseSymbols(text, locale));

    [Fact]
    public void A_random_cipher_is_a_shuffle()
    {
        const string letters = "ABCDEFGHIJ";
        var numbers = new CypherGenerator(new Random(1)).GenerateCypherHash(letters, LocaleCode.EN, true)
            .GetPhraseSymbols(letters, LocaleCode.EN);
        // The fixed seed makes the order repeatable, so this cannot fail by chance. The sorted
        // comparison then shows that each number from 1 to 10 is used once.
        Assert.NotEqual(Enumerable.Range(1, 10), numbers);
        Assert.Equal(Enumerable.Range(1, 10), numbers.Order());
    }
}
