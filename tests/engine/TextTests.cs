/*
 * Checks where a label breaks its lines and how a text takes in its values. The tests of line
 * breaking measure a chosen piece of the text on one unbounded line, give the label a box a little
 * wider or narrower than that, run a frame so that it is laid out, and then ask which line a
 * character is on. The last tests call the formatting directly, for word forms after a number and
 * for texts that do not match their values.
 */
namespace Velquor.Engine.Tests;

public sealed class TextTests
{
    [Fact]
    public void A_narrow_space_is_narrower_than_a_space_and_never_parts_its_neighbours()
    {
        var label = new Label(Theme.Body, Theme.Ink) { Text = "Temps écoulé\u202F!" };
        var width = label.TextSize(float.PositiveInfinity).X;
        Assert.True(width < new Label(Theme.Body, Theme.Ink) { Text = "Temps écoulé !" }.TextSize(float.PositiveInfinity).X);

        // Room for all but the mark: the mark goes down with the word before it, not alone.
        using var host = new HeadlessHost();
        // Two less than the full width forces a break while leaving room for nearly all of the
        // text.
        host.Scene.Root.Add(label.Sized(width - 2, 400).At(Anchor.Center));
        host.Step();
        // The last three characters are the final letter of the word, the narrow space and the
        // mark, so Length - 3 and Length - 1 are the letter and the mark on either side of the
        // space.
        Assert.Equal(label.LineOf(label.Text.Length - 3), label.LineOf(label.Text.Length - 1));
        Assert.Equal(2, label.LineCount);
    }

    /// <summary>
    /// The English case is the counterpart: its one-letter "a" stays up at the end of the first
    /// line, so the rule does not apply to every single letter.
    /// </summary>
    [Theory]
    [InlineData("Пройдено в Москве", true)]
    [InlineData("Пройдено И Москве", true)]
    [InlineData("Сегодня я пришёл", true)]
    [InlineData("Finished a job at last", false)]
    public void A_russian_one_letter_word_goes_down_with_the_word_after_it(string text, bool keepsTogether)
    {
        // Room for everything up to the one-letter word, not for the word after it.
        var letter = text.IndexOf(' ') + 1;
        var label = new Label(Theme.Body, Theme.Ink) { Text = text };
        // In "Пройдено в Москве" the letter is at index 9, so the first ten characters are
        // measured. The 2 added keeps rounding from pushing the letter down by itself.
        var width = new Label(Theme.Body, Theme.Ink) { Text = text[..(letter + 1)] }.TextSize(float.PositiveInfinity).X + 2;

        using var host = new HeadlessHost();
        host.Scene.Root.Add(label.Sized(width, 400).At(Anchor.Center));
        host.Step();

        Assert.Equal(2, label.LineCount);
        Assert.Equal(keepsTogether, label.LineOf(letter) == label.LineOf(text.Length - 1));
    }

    /// <summary>
    /// The last two cases cannot give a word: in one the break is written into the text, in the
    /// other the first line has a single word and would be left empty.
    /// </summary>
    [Theory]
    [InlineData("Win three more levels to open the daily puzzle", "daily", true)]
    [InlineData("Watch a short video and get one more hint", "more", true)]
    [InlineData("Still one left\nnow", "left", false)]
    [InlineData("Unbreakablewordhere now", "Unbreakablewordhere", false)]
    public void A_wrapped_text_ends_on_two_words_where_its_lines_can_give_one(string text, string wordBefore, bool together)
    {
        // Room for all but the last word, which greedy breaking would leave alone on a line.
        var label = new Label(Theme.Body, Theme.Ink) { Text = text };
        // Cuts at the last space or line break, whichever comes later, so the same measure serves
        // the text with a written break.
        var width = new Label(Theme.Body, Theme.Ink) { Text = text[..text.LastIndexOfAny([' ', '\n'])] }.TextSize(float.PositiveInfinity).X + 2;

        using var host = new HeadlessHost();
        host.Scene.Root.Add(label.Sized(width, 400).At(Anchor.Center));
        host.Step();

        Assert.Equal(2, label.LineCount);
        Assert.Equal(together, label.LineOf(text.LastIndexOf(wordBefore, StringComparison.Ordinal)) == label.LineOf(text.Length - 1));
    }

    /// <summary>
    /// The words at risk are the first of a new sentence, an article and a word tied to the next
    /// one. Each would fit at the end of the first line and must still go down.
    /// </summary>
    [Theory]
    [InlineData("Please read how we look after your data. By accepting, you agree to it.", "By", "accepting")]
    [InlineData("A white bear has a black skin", "a", "black")]
    [InlineData("You have solved every level. From now on, it picks.", "now", "on,")]
    public void A_break_that_would_leave_a_word_alone_gives_way_to_one_that_keeps_it_with_its_neighbour(string text, string word, string neighbour)
    {
        // Room for everything up to the word, which greedy breaking would leave at the end of the first line.
        var at = text.IndexOf(" " + word + " ", StringComparison.Ordinal) + 1;
        // Set left, a text breaks as late as it can, so the word goes down because of its
        // neighbour and not because the lines are being evened out.
        var label = new Label(Theme.Body, Theme.Ink) { Text = text, Alignment = Anchor.Left };
        var width = new Label(Theme.Body, Theme.Ink) { Text = text[..(at + word.Length)] }.TextSize(float.PositiveInfinity).X + 2;

        using var host = new HeadlessHost();
        host.Scene.Root.Add(label.Sized(width, 400).At(Anchor.Center));
        host.Step();

        Assert.Equal(2, label.LineCount);
        // The neighbour is looked for after the word, so an earlier match in the text cannot be
        // taken for it.
        Assert.Equal(label.LineOf(at), label.LineOf(text.IndexOf(neighbour, at + word.Length, StringComparison.Ordinal)));
        Assert.Empty(Typesetting.LoneWords(label.Lines, Typesetting.None));
    }

    /// <summary>
    /// The bars mark the expected line ends; they are taken out before the text is given to the
    /// label.
    /// </summary>
    [Theory]
    [InlineData("Весь прогресс будет сброшен: | уровни, подсказки и статистика. | Вы начнёте заново с первого уровня.")]
    [InlineData("Toute votre progression sera effacée\u202F: | niveaux, indices et statistiques. | Vous reprendrez au niveau 1.")]
    public void A_sentence_that_begins_at_a_line_end_goes_down_to_a_line_that_has_room_for_it(string broken)
    {
        // Broken as late as it can, the first word of the last sentence would end the second line; a narrower width for
        // every line would break the widest one too, so only the second line narrowing on its own takes the word down.
        var lines = broken.Split(" | ");
        var style = Theme.Body;
        var width = lines.Max(line => Label.AdvanceOf(line, style)) + 2;
        // Makes sure the case tests something: the first word of the last sentence must fit on the
        // second line, or it would go down for lack of room.
        Assert.True(Label.AdvanceOf(lines[1] + " " + lines[2].Split(' ')[0], style) < width);
        var label = new Label(style, Theme.Ink) { Text = string.Join(' ', lines) };

        using var host = new HeadlessHost();
        host.Scene.Root.Add(label.Sized(width, 400).At(Anchor.Center));
        host.Step();

        // A line keeps the space it was broken at, so each line but the last ends in one.
        Assert.Equal([lines[0] + " ", lines[1] + " ", lines[2]], label.Lines.Select(line => line.Text));
        Assert.Empty(Typesetting.LoneWords(label.Lines, Typesetting.None));
    }

    [Fact]
    public void A_centred_text_shares_its_words_evenly_between_its_lines_and_a_text_set_left_breaks_as_late_as_it_can()
    {
        const string text = "Watch a short video and get one more hint for this level right now";
        var style = Theme.Body;
        // Room up to and including "level": set left, the first line takes all of that and leaves
        // "right now" for the second.
        var width = Label.AdvanceOf(text[..text.IndexOf(" right", StringComparison.Ordinal)], style) + 2;
        var centred = new Label(style, Theme.Ink) { Text = text };
        var left = new Label(style, Theme.Ink) { Text = text, Alignment = Anchor.Left };

        using var host = new HeadlessHost();
        host.Scene.Root.Add(centred.Sized(width, 400).At(Anchor.Center));
        host.Scene.Root.Add(left.Sized(width, 400).At(Anchor.Center));
        host.Step();

        // The space at the break is trimmed off, as it would count towards the first line's length
        // without being seen.
        var lengths = centred.Lines.Select(line => Label.AdvanceOf(line.Text.Trim(), style)).ToList();
        Assert.Equal(2, lengths.Count);
        // Words cannot be split to make the lines equal, so a difference of less than four times
        // the type size counts as even.
        Assert.True(Math.Abs(lengths[0] - lengths[1]) < style.Size * 4, $"the lines are {lengths[0]:0} and {lengths[1]:0} long");
        Assert.Equal(["Watch a short video and get one more hint for this level ", "right now"], left.Lines.Select(line => line.Text));
    }

    [Theory]
    [InlineData("Нет друга — ищи")]
    [InlineData("Ein Wort – zwei")]
    public void A_dash_between_spaces_stays_up_with_the_word_before_it(string text)
    {
        // Room for everything up to the word before the dash, not for the dash.
        var dash = text.IndexOfAny(['—', '–']);
        var label = new Label(Theme.Body, Theme.Ink) { Text = text };
        // Stops before the space in front of the dash. In "Нет друга — ищи" the dash is at index
        // 10, so the nine characters of "Нет друга" fit and the dash does not.
        var width = new Label(Theme.Body, Theme.Ink) { Text = text[..(dash - 1)] }.TextSize(float.PositiveInfinity).X + 2;

        using var host = new HeadlessHost();
        host.Scene.Root.Add(label.Sized(width, 400).At(Anchor.Center));
        host.Step();

        // Two characters before the dash is the last letter of the word before it. As the dash has
        // no room on the first line, the word must go down with it.
        Assert.Equal(label.LineOf(dash - 2), label.LineOf(dash));
        // Rules out that the two share a line merely because nothing was broken.
        Assert.NotEqual(label.LineOf(0), label.LineOf(dash));
    }

    /// <summary>
    /// In Russian 1 and 21 take the first form, 2 and 22 the second, and 5 and 20 the third; 11, 12
    /// and 111 take the third despite their last digit. English has one form for 1 and another for
    /// the rest, so 21 takes the plural.
    /// </summary>
    [Theory]
    [InlineData(1, "1 подсказка", "1 hint")]
    [InlineData(2, "2 подсказки", "2 hints")]
    [InlineData(5, "5 подсказок", "5 hints")]
    [InlineData(11, "11 подсказок", "11 hints")]
    [InlineData(12, "12 подсказок", "12 hints")]
    [InlineData(20, "20 подсказок", "20 hints")]
    [InlineData(21, "21 подсказка", "21 hints")]
    [InlineData(22, "22 подсказки", "22 hints")]
    [InlineData(111, "111 подсказок", "111 hints")]
    public void A_word_after_a_number_takes_the_form_that_the_number_asks_for(int count, string russian, string english)
    {
        Assert.Equal(russian, CountedForms.Format("{0} {0:подсказка|подсказки|подсказок}", count));
        Assert.Equal(english, CountedForms.Format("{0} {0:hint|hints}", count));
        // A value that is already a text goes in as it is, and a word outside the braces keeps its
        // form whatever the number.
        Assert.Equal($"{count} подсказки", CountedForms.Format("{0} подсказки", count.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The first four are an unclosed place, a place beyond the two values, an unclosed list of
    /// forms and a stray brace. A text with one bad place is left whole, so not even its good {0}
    /// is filled in. The last is the sound counterpart.
    /// </summary>
    [Theory]
    [InlineData("Play level {0", "Play level {0")]
    [InlineData("{7} of {0}", "{7} of {0}")]
    [InlineData("Play {0:hint|hints", "Play {0:hint|hints")]
    [InlineData("Level {0}}", "Level {0}}")]
    [InlineData("Level {0} of {1}", "Level 3 of 5")]
    public void A_text_that_is_no_format_for_its_values_shows_as_written_and_is_said_once(string text, string shown)
    {
        using var host = new HeadlessHost();
        Assert.Equal(shown, CountedForms.Format(text, 3, 5));
        Assert.Equal(shown, CountedForms.Format(text, 3, 5));
        // Two calls with a bad text leave one message that quotes it, and the sound text leaves
        // none.
        Assert.Equal(shown == text ? 1 : 0, host.Log.Lines.Count(line => line.Message.Contains(text, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_text_with_a_place_for_a_value_that_the_game_fills_with_nothing_shows_as_written_and_is_said_once()
    {
        using var host = new HeadlessHost();
        Assert.Equal("Play {0} now", CountedForms.Format("Play {0} now"));
        Assert.Equal("Play {0} now", CountedForms.Format("Play {0} now"));
        // Braces around a word are no place for a numbered value, so such a text passes through
        // unchanged.
        Assert.Equal("100% {sure}", CountedForms.Format("100% {sure}"));
        Assert.Single(host.Log.Lines, line => line.Message.Contains("Play {0} now", StringComparison.Ordinal));
    }
}
