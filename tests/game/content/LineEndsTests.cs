namespace Velquor.Game.Tests.Content;

public sealed class LineEndsTests
{
    [Theory]
    [InlineData(LocaleCode.FR, "Il fait le beau temps", "le")]
    [InlineData(LocaleCode.FR, "Vous voulez passer ce niveau ?", "ce")]
    [InlineData(LocaleCode.ES, "Ojo con los errores de hoy", "los")]
    [InlineData(LocaleCode.ES, "Versión no compatible aún", "no")]
    [InlineData(LocaleCode.ES, "LA RUEDA GIRA EL MUNDO ENTERO", "EL")]
    [InlineData(LocaleCode.PT, "A PREGUIÇA É INIMIGA DA ALMA BOA", "DA")]
    [InlineData(LocaleCode.PT, "TUDO ESTÁ SOB O CÉU AZUL", "O")]
    [InlineData(LocaleCode.IT, "TUTTO STA SOTTO IL SOLE CALDO", "IL")]
    [InlineData(LocaleCode.RU, "Пройдено в Москве", "в")]
    public void A_short_word_of_the_language_goes_down_with_the_word_after_it(LocaleCode language, string text, string word)
    {
        // Room for everything up to the short word, not for the word after it.
        var at = text.LastIndexOf($" {word} ", StringComparison.Ordinal) + 1;
        var (label, host) = Shown(language, text, text[..(at + word.Length)]);
        using (host)
        {
            Assert.Equal(label.LineOf(at), label.LineOf(at + word.Length + 1));
            Assert.NotEqual(label.LineOf(0), label.LineOf(at));
        }
    }

    [Theory]
    [InlineData(LocaleCode.EN, "Play it in the dark", "in")]
    [InlineData(LocaleCode.DE, "Spiel es in der Nacht", "in")]
    public void Another_language_keeps_its_lines_as_they_fall(LocaleCode language, string text, string word)
    {
        var at = text.LastIndexOf($" {word} ", StringComparison.Ordinal) + 1;
        var (label, host) = Shown(language, text, text[..(at + word.Length)]);
        using (host)
            Assert.Equal(label.LineOf(0), label.LineOf(at));
    }

    [Theory]
    [InlineData("Fermez-le, puis relancez-le.", "Fermez-")]
    [InlineData("Un souci ? Écrivez-nous vite", "Un souci ? Écrivez-")]
    [InlineData("Dites-moi tout", "Dites-")]
    public void A_hyphen_before_a_pronoun_never_ends_a_line(string text, string roomFor)
    {
        var (label, host) = Shown(LocaleCode.FR, text, roomFor);
        using (host)
            Assert.Equal(label.LineOf(roomFor.Length - 1), label.LineOf(roomFor.Length));
    }

    [Theory]
    [InlineData(LocaleCode.FR, "QUAND IL FAIT LE BEAU TEMPS.", 0, "QUAND IL FAIT|LE BEAU TEMPS.")]
    [InlineData(LocaleCode.IT, "DORME SOTTO IL SOLE.", 0, "DORME SOTTO|IL SOLE.")]
    [InlineData(LocaleCode.FR, "C’EST LE HAUTBOIS QUI DONNE LE LA À L’ORCHESTRE.", 0, "C’EST LE HAUTBOIS|QUI DONNE LE|LA À L’ORCHESTRE.")]
    public void The_win_card_keeps_a_short_word_with_the_word_after_it(LocaleCode language, string quote, int fontClass, string lines) =>
        Assert.Equal(lines.Split('|'), WinQuote.Fit(
            quote, fontClass, new UITemplateStorage().FakeKey(fontClass), QuoteCard.ContentWidth, ShortWords.Of(language)).Lines);

    // A label of the language in a width that holds the start of the text and a little more than nothing after it.
    private static (Label Label, HeadlessHost Host) Shown(LocaleCode language, string text, string roomFor)
    {
        var host = new HeadlessHost();
        host.Compose(builder => builder.RegisterInstance<ITextSource>(new Texts(ShortWords.Of(language)))).Start();
        var width = new Label(Theme.Body, Theme.Ink) { Text = roomFor }.TextSize(float.PositiveInfinity).X + 2;
        var label = new Label(Theme.Body, Theme.Ink) { Text = text };
        host.Scene.Root.Add(label.Sized(width, 600).At(Anchor.Center));
        host.Step();
        return (label, host);
    }

    private sealed class Texts(IReadOnlySet<string> shortWords) : ITextSource
    {
        public event Action TextsChanged { add { } remove { } }

        public IReadOnlySet<string> ShortWords => shortWords;

        public string? GetText(string key) => null;
    }
}
