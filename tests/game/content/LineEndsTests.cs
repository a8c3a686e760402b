/*
 * Checks where lines of text break and whether poor breaks are noticed. The label tests call
 * Shown, which makes a label just wide enough for a given start of the text, and then compare the
 * lines on which single characters fall. The win card tests compare whole lines from WinQuote.Fit.
 * The remaining tests feed the checks for lone words, better breaks and punctuation with good and
 * bad samples, so that a check that finds too much fails as well as one that finds too little.
 */
using System.Text.RegularExpressions;

namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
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
        // In "Il fait le beau temps" the word "le" starts at 8, so the width is measured from "Il
        // fait le", and index 11, one past the space, is the first letter of "beau".
        var (label, host) = Shown(language, text, text[..(at + word.Length)]);
        using (host)
        {
            Assert.Equal(label.LineOf(at), label.LineOf(at + word.Length + 1));
            // Rules out that the whole text simply fitted on one line, in which case the check
            // above would prove nothing.
            Assert.NotEqual(label.LineOf(0), label.LineOf(at));
        }
    }

    [Theory]
    [InlineData(LocaleCode.EN, "Play it in the dark", "in")]
    [InlineData(LocaleCode.DE, "Spiel es in der Nacht", "in")]
    public void Another_language_keeps_its_lines_as_they_fall(LocaleCode language, string text, string word)
    {
        var at = text.LastIndexOf($" {word} ", StringComparison.Ordinal) + 1;
        // The same width as in the test above, but "in" is not held to its next word in these
        // languages, so it stays on the first line, where it fits.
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
        // The last character of roomFor is the hyphen, and the index after it is the pronoun. The
        // width would allow a break between them, as at 6 and 7 in "Fermez-le", so equal lines
        // mean that the break was refused there.
        using (host)
            Assert.Equal(label.LineOf(roomFor.Length - 1), label.LineOf(roomFor.Length));
    }

    /// <summary>
    /// The bars part the expected lines. The rule gives way where it must: in the third quote "LE"
    /// still ends a line.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.FR, "QUAND IL FAIT LE BEAU TEMPS.", 0, "QUAND IL FAIT|LE BEAU TEMPS.")]
    [InlineData(LocaleCode.IT, "DORME SOTTO IL SOLE.", 0, "DORME SOTTO|IL SOLE.")]
    [InlineData(LocaleCode.FR, "C’EST LE HAUTBOIS QUI DONNE LE LA À L’ORCHESTRE.", 0, "C’EST LE HAUTBOIS|QUI DONNE LE|LA À L’ORCHESTRE.")]
    public void The_win_card_keeps_a_short_word_with_the_word_after_it(LocaleCode language, string quote, int fontClass, string lines) =>
        Assert.Equal(lines.Split('|'), WinQuote.Fit(
            quote, fontClass, new UITemplateStorage().FakeKey(fontClass), QuoteCard.ContentWidth, ShortWords.Of(language)).Lines);

    /// <summary>
    /// In these quotes every expected line has at least two words, even where that makes lines
    /// short, as in "IS NEVER" and "TOO HEAVY".
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.ES, "LA PIÑA DEL PINO SE ABRE AL SECARSE.", 1, "LA PIÑA|DEL PINO|SE ABRE|AL SECARSE.")]
    [InlineData(LocaleCode.ES, "EL BÚHO GIRA EL CUELLO, PERO NO LOS OJOS.", 2, "EL BÚHO GIRA|EL CUELLO, PERO|NO LOS OJOS.")]
    [InlineData(LocaleCode.FR, "LE GEAI SÈME DES CHÊNES SANS LE SAVOIR.", 1, "LE GEAI SÈME|DES CHÊNES SANS|LE SAVOIR.")]
    [InlineData(LocaleCode.FR, "LES DENTS DU CASTOR POUSSENT TOUTE SA VIE.", 2, "LES DENTS|DU CASTOR|POUSSENT TOUTE|SA VIE.")]
    [InlineData(LocaleCode.EN, "A KIND WORD IS NEVER TOO HEAVY TO CARRY.", 1, "A KIND WORD|IS NEVER|TOO HEAVY|TO CARRY.")]
    public void The_win_card_leaves_a_word_alone_on_its_line_only_where_no_other_break_would_do(
        LocaleCode language, string quote, int fontClass, string lines) =>
        Assert.Equal(lines.Split('|'), WinQuote.Fit(
            quote, fontClass, new UITemplateStorage().FakeKey(fontClass), QuoteCard.ContentWidth, ShortWords.Of(language)).Lines);

    /// <summary>
    /// The first word of a sentence may stand alone on a line of its own but not at the end of a
    /// line behind another sentence. "le jeu." counts as one lone word, since its article belongs
    /// to the noun. A break marked "¶" comes from the text itself, and the sample with one expects
    /// no fault.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.FR, "Rien ne sera débité.|Rien|ne sera débité.", "")]
    [InlineData(LocaleCode.FR, "n’est reliée. Rien|ne sera débité.", "leaves 'Rien' at the end of a line")]
    [InlineData(LocaleCode.FR, "Veuillez réinstaller|le jeu.", "leaves 'le jeu.' alone on the last line")]
    [InlineData(LocaleCode.EN, "the roulette picks. From now|on, it picks one", "begins a line with 'on,'")]
    [InlineData(LocaleCode.EN, "All solved. From now|on, it picks one", "begins a line with 'on,'")]
    [InlineData(LocaleCode.EN, "All solved.|From now on, it picks one", "")]
    [InlineData(LocaleCode.IT, "la cartella è|stata rimossa e non torna", "ends a line on the one-letter word 'è'")]
    [InlineData(LocaleCode.IT, "Ne arriverà¶un altro.", "")]
    public void A_break_that_leaves_a_word_alone_is_told_from_one_that_does_not(LocaleCode language, string lines, string fault)
    {
        // "|" parts lines where the typesetting broke the text, "¶" where the text breaks itself.
        var broken = Regex.Matches(lines, "([^|¶]*)([|¶]?)").Where(line => line.Length > 0)
            .Select(line => new TextLine(line.Groups[1].Value, line.Groups[2].Value == "¶")).ToList();
        // The pattern also matches the empty rest at the end of the text, which is why empty
        // matches are filtered out before the lines get here.
        var faults = Typesetting.LoneWords(broken, ShortWords.Of(language)).ToList();
        // An empty fault means that nothing at all may be found. Otherwise one matching fault is
        // enough, and others may stand beside it.
        if (fault.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LocaleCode.FR, "Ce lot est affiché à 2,99 $, mais aucune vraie boutique n’est reliée. Rien ne sera débité.", "reliée. Rien", "leaves 'Rien' at the end of a line")]
    [InlineData(LocaleCode.IT, "Il gioco non salva: la cartella è stata rimossa.", "cartella è", "ends a line on the one-letter word 'è'")]
    [InlineData(LocaleCode.EN, "Please read how we look after your data. By accepting, you agree to it.", "data. By", "leaves 'By' at the end of a line")]
    [InlineData(LocaleCode.ES, "Mira un vídeo corto y consigue una pista más para este nivel ahora", "nivel", "is centred in lines")]
    public void The_gallery_fails_a_break_that_a_better_one_would_spare_and_passes_the_one_the_game_makes(
        LocaleCode language, string text, string roomFor, string fault)
    {
        // The width holds the text up to the words named: a greedy break is what would be shown without the settling.
        var (label, host) = Shown(language, text, text[..(text.IndexOf(roomFor, StringComparison.Ordinal) + roomFor.Length)]);
        using (host)
        {
            // These are the breaks for the label's own width before any settling, and the check
            // has to find fault with them.
            var greedy = label.LinesAt(label.Size.X);
            var shortWords = ShortWords.Of(language);
            Assert.Contains(LineEnds.BetterBreaks(greedy, label.LinesAt, label.Size.X, centred: true, shortWords),
                found => found.StartsWith(fault, StringComparison.Ordinal));
            // What the label really shows must have no lone word and must not pay for that with an
            // extra line.
            Assert.Equal(greedy.Count, label.LineCount);
            Assert.Empty(LineEnds.LoneWordsIn(label, language));
        }
    }

    [Theory]
    [InlineData(LocaleCode.FR, "Temps écoulé !", "plain space")]
    [InlineData(LocaleCode.FR, "Un « secret » bien gardé", "plain space")]
    [InlineData(LocaleCode.FR, "Prêt ? Lettres fausses : 5", "plain space")]
    [InlineData(LocaleCode.FR, "Temps écoulé\u202F!", null)]
    [InlineData(LocaleCode.FR, "Un «\u202Fsecret\u202F» bien gardé", null)]
    [InlineData(LocaleCode.EN, "Restart ♥ -1", "hyphen")]
    [InlineData(LocaleCode.EN, "Restart ♥ \u22121", null)]
    [InlineData(LocaleCode.EN, "Levels 1-5 of 12", null)]
    [InlineData(LocaleCode.FR, "Lettres fausses\u202F: 1", "plural 'fausses'")]
    [InlineData(LocaleCode.FR, "Nous avons gardé 1\u00A0niveaux réussis", "plural 'niveaux'")]
    [InlineData(LocaleCode.FR, "Lettre fausse\u202F: 1", null)]
    [InlineData(LocaleCode.EN, "Wrong letters: 11", null)]
    [InlineData(LocaleCode.EN, "Wrong letters: 1", "plural 'letters'")]
    [InlineData(LocaleCode.IT, "1 di 5", null)]
    [InlineData(LocaleCode.IT, "Abbiamo conservato 1 livelli", "plural 'livelli'")]
    [InlineData(LocaleCode.ES, "Quedan 1 mes y 1 vez", null)]
    public void The_gallery_tells_the_punctuation_and_counts_that_a_reader_would_call_wrong(LocaleCode language, string text, string? fault)
    {
        var faults = Typography.FaultsIn(text, language).ToList();
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
    }

    // A label of the language in a width that holds the start of the text and a little more than nothing after it.
    private static (Label Label, HeadlessHost Host) Shown(LocaleCode language, string text, string roomFor)
    {
        // The host is returned along with the label because the label is read while the host
        // lives; the caller disposes it afterwards.
        var host = new HeadlessHost();
        host.Compose(builder => builder.RegisterInstance<ITextSource>(new Texts(ShortWords.Of(language)))).Start();
        // With no limit on the width the text is measured on one line. The 2 added leaves slack,
        // so that the measured words themselves still fit.
        var width = new Label(Theme.Body, Theme.Ink) { Text = roomFor }.TextSize(float.PositiveInfinity).X + 2;
        var label = new Label(Theme.Body, Theme.Ink) { Text = text };
        // The height of 600 leaves room for several lines, so that the width alone forces the
        // breaks.
        host.Scene.Root.Add(label.Sized(width, 600).At(Anchor.Center));
        host.Step();
        return (label, host);
    }

    /// <summary>
    /// Supplies only the short words of the language. The labels here carry their text directly, so
    /// looking up a key may give null.
    /// </summary>
    private sealed class Texts(IReadOnlySet<string> shortWords) : ITextSource
    {
        /// <summary>
        /// The words stay the same for the life of the object, so subscribers are accepted and not
        /// stored.
        /// </summary>
        public event Action TextsChanged { add { } remove { } }

        public IReadOnlySet<string> ShortWords => shortWords;

        public string? GetText(string key) => null;
    }
}
