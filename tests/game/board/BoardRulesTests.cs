/*
 * Checks the board's rules on small examples: font classes, the choice of clues to cut, the lines
 * of the win quote, the keyboard's last row and the broken lock. The rules that are plain
 * calculations are called directly with made-up levels. Where something must be laid out or
 * animated, a HeadlessHost supplies the scene and has to be stepped or run before sizes and
 * offsets are read.
 */
namespace Velquor.Game.Tests.Board;

[Trait("Speed", "Fast")]
public sealed class BoardRulesTests
{
    private const string LongQuote =
        "ELEVEN TWELVE TWENTY THIRTY EIGHTY NINETY SEVENTY TWENTY THIRTY EIGHTY NINETY SEVENTY ELEVEN TWELVE TWENTY THIRTY";

    /// <summary>
    /// A larger class is larger type, and a preference of 99 ends at 2. Fourteen letters in the
    /// quote force class 0, but hidden ciphers raise that to 1. When whole words are judged, the
    /// clues are capped apart from the quote: 10 letters keep class 2, 11 give 1 and 13 give 0,
    /// while the quote stays at 2.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJK", 12, 2, false, false, 2, 2)]
    [InlineData("STUBBORNNESS, YES", 13, 2, false, false, 1, 1)]
    [InlineData("ABCDEFGHIJKLMN", 15, 2, false, false, 0, 0)]
    [InlineData("ABCDEFGHIJKL", 14, 0, false, false, 0, 0)]
    [InlineData("ABCDEFGHIJKLMN", 3, 0, true, false, 1, 1)]
    [InlineData("OWL", 3, 99, false, false, 2, 2)]
    [InlineData("OWL", 10, 2, false, true, 2, 2)]
    [InlineData("OWL", 11, 2, false, true, 2, 1)]
    [InlineData("OWL", 13, 2, false, true, 2, 0)]
    public void The_longest_word_caps_the_font_size(
        string quote, int clueLength, int preferred, bool hidesCiphers, bool judgesWholeWords, int quoteClass, int clueClass)
    {
        var level = new LevelDto { PhraseSymbolList = quote, Words = [new WordDto { WordSymbolList = new string('A', clueLength) }] };
        var plan = new BoardPlan(new VelquorTask(level, null, LevelType.Basic, false), new UITemplateStorage(), preferred,
            hidesCiphers, false, judgesWholeWords);
        Assert.Equal((quoteClass, clueClass), (plan.QuoteFontClass, plan.ClueFontClass));
    }

    [Theory]
    [InlineData(20, 12, 2)]
    [InlineData(25, 10, 2)]
    [InlineData(35, 10, 4)]
    [InlineData(15, 10, 1)]
    [InlineData(0, 10, 0)]
    public void The_share_of_cut_words_rounds_halves_to_even(int percent, int total, int words) =>
        Assert.Equal(words, WordCutter.Share(percent, total));

    /// <summary>
    /// In "ZOO TOT" the Z is rarest, so ZIP and ZAP come before TOP, and with a limit of 1 the
    /// later one, ZAP, is cut. The limit is only a ceiling: of AIR, CUP and ARM just CUP is cut
    /// although 3 are allowed. In the last case all three clues have the rare A, but AXY lacks the
    /// B and C of the other two, so the later of those is taken.
    /// </summary>
    [Theory]
    [InlineData("ZOO TOT", "ZIP TOP ZAP", 1, new[] { 2 })]
    [InlineData("ZOO TOT", "ZIP TOP ZAP", 2, new[] { 0, 2 })]
    [InlineData("ZOO TOT", "ZIP TOP ZAP", -1, new int[0])]
    [InlineData("A CAT", "AIR CUP ARM", 3, new[] { 1 })]
    [InlineData("CAATTT", "CAT TIP", 2, new[] { 0 })]
    [InlineData("ABBCCCDDDD", "ABC CBA AXY", 1, new[] { 1 })]
    public void The_clues_with_the_rarest_letters_are_cut_last_first(string quote, string clues, int limit, int[] cut) =>
        Assert.Equal(cut, WordCutter.Choose(quote, clues.Split(' '), limit).Order());

    [Theory]
    [InlineData("A KIND WORD IS NEVER TOO HEAVY TO CARRY.", 1, "A KIND WORD|IS NEVER|TOO HEAVY|TO CARRY.", 1f)]
    [InlineData("OWLS CAN TURN THEIR HEADS.", 0, "OWLS CAN TURN|THEIR HEADS.", 1f)]
    [InlineData("OWLS CAN TURN THEIR HEADS.", 2, "OWLS CAN TURN|THEIR HEADS.", 1f)]
    [InlineData("ELEVEN TWELVE TWENTY THIRTY EIGHTY NINETY", 2, "ELEVEN TWELVE|TWENTY THIRTY|EIGHTY NINETY", 11f / 14)]
    [InlineData("НЕТ ДРУГА — ИЩИ, А НАШЁЛ — БЕРЕГИ.", 1, "НЕТ ДРУГА — ИЩИ,|А НАШЁЛ — БЕРЕГИ.", 1f)]
    [InlineData("КТО ЛЮБИТ ТРУД, ТОТ И СЧАСТЛИВ, ВЕДЬ Я ЗНАЮ ЭТО.", 0, "КТО ЛЮБИТ ТРУД,|ТОТ И СЧАСТЛИВ,|ВЕДЬ Я ЗНАЮ ЭТО.", 1f)]
    public void The_win_card_sets_a_quote_on_lines_of_its_class_and_shrinks_one_that_needs_more_than_five(
        string quote, int fontClass, string lines, float scale)
    {
        var fitted = WinQuote.Fit(quote, fontClass, new UITemplateStorage().FakeKey(fontClass), QuoteCard.ContentWidth, Typesetting.None);

        Assert.Equal(lines.Split('|'), fitted.Lines);
        // A scale such as 11/14 has no exact float, hence the tolerance.
        Assert.Equal(scale, fitted.Scale, 0.0001f);
    }

    [Theory]
    [InlineData(LongQuote)]
    [InlineData("НЕТ ДРУГА — ИЩИ, А НАШЁЛ — БЕРЕГИ.")]
    [InlineData("WWWWWWWWWWWWWWWWW MMMMMMMMMMMMMMMMM")]
    public void Every_line_of_the_win_quote_fits_the_card(string quote)
    {
        using var host = new HeadlessHost();
        foreach (var size in new[] { 0, 1, 2 })
        {
            // The clue is a short filler, so that the quote alone decides the font class.
            var level = new LevelDto { PhraseSymbolList = quote, Words = [new WordDto { WordSymbolList = "OWL" }] };
            var plan = new BoardPlan(new VelquorTask(level, null, LevelType.Basic, false), new UITemplateStorage(), size, false, false, false);
            var root = host.Scene.Root.Add(new Column().Sized(QuoteCard.ContentWidth).At(Anchor.Center));
            WinQuote.Fill(root, plan, Typesetting.None);
            // The step lays the new lines out; their preferred sizes are read only after it.
            host.Step();

            Assert.All(root.Children, line => Assert.InRange(line.PreferredSize.X, 1, QuoteCard.ContentWidth));
            // Clears the column away, so that the next size does not share the scene with the
            // lines of this one.
            root.Destroy();
        }
    }

    /// <summary>
    /// With validation the row is framed by "(" and ")", the arrows, and without it by "&lt;" and
    /// "~", undo and erase. A language code that does not exist, 42, gets the same letters as
    /// English and does not fail.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.EN, true, "(ZXCVBNM)")]
    [InlineData(LocaleCode.FR, false, "<WXCVBN'~")]
    [InlineData((LocaleCode)42, false, "<ZXCVBNM~")]
    public void The_last_row_ends_in_arrows_or_in_undo_and_erase(LocaleCode language, bool validates, string row) =>
        Assert.Equal(row, KeyboardSettings.GetKeyboardByLocale(language, validates).Lines[2].Symbols);

    [Fact]
    public void A_broken_cipher_lock_parts_its_halves_shackle_up_and_body_down()
    {
        using var host = new HeadlessHost();
        var padlock = host.Scene.Root.Add(new CipherLock());
        padlock.Break(padlock.Animate());
        host.Run(2);
        // The halves are found by their position among the children, so the lock must go on adding
        // the shackle first and the body second.
        var (shackle, body) = (padlock.Children[0], padlock.Children[1]);
        // The world is y up.
        Assert.Equal((25f, -15f), (shackle.Offset.Y, body.Offset.Y));
    }
}
