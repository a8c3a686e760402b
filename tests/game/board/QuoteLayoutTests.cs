/*
 * Puts chosen quotes on the board and checks that they are shown whole, with their cells apart and
 * their signs beside the right words. LayoutSweep shows a level by id at a text size and returns
 * the faults found, while BoardFaults examines a board that is already up. One test spoils a good
 * board on purpose, so that an empty list of faults elsewhere carries weight.
 */
namespace Velquor.Game.Tests.Board;

public sealed class QuoteLayoutTests
{
    [Theory]
    [InlineData(LocaleCode.FR, "manual", "c044", LevelType.Basic)] // "… LE LA À L'ORCHESTRE."
    [InlineData(LocaleCode.FR, "chain", "d0107", LevelType.DailyChallenge)] // "… SUR DES CORDELETTES …"
    [InlineData(LocaleCode.ES, "manual", "c075", LevelType.Basic)] // "DE LOS EXPERIMENTOS"
    [InlineData(LocaleCode.PT, "manual", "c045", LevelType.Basic)] // "DE UM INSTRUMENTO"
    [InlineData(LocaleCode.IT, "strict", "c144", LevelType.Basic)] // "DA UN QUINDICENNE"
    [InlineData(LocaleCode.EN, "chain", "c004", LevelType.Basic)] // three lines, the third cut by the room kept for the clues
    public void Boards_that_ran_off_the_window_or_cut_their_quote_show_it_whole_at_every_text_size(
        LocaleCode language, string preset, string id, LevelType kind)
    {
        using var game = Driver.StartInLevel(2, new() { Language = language, Preset = preset });
        var sweep = new LayoutSweep(game);
        Assert.Empty(LayoutSweep.TextSizes.SelectMany(size => sweep.FaultsOf(id, kind, size)));
    }

    [Fact]
    public void The_check_of_the_boards_reports_a_quote_that_runs_off_its_view_and_cells_drawn_over_each_other()
    {
        using var game = Driver.StartInLevel(3);
        var board = game.Scene.Root.FindAll<LevelBoard>().Single(Driver.IsVisible);
        // The board has to be free of faults first, so that those found later come from the
        // changes made here.
        Assert.Empty(BoardFaults.FaultsOn(board));

        var word = board.QuoteRoot.Children.OfType<UIPassphraseWord>().First(word => word.Keys.Count > 2);
        // Negative spacing draws the cells of one word over each other, which has to be reported
        // for the cells and for their numbers. It is set back to 0 before the next fault is made.
        word.KeysRoot.Spacing = -56;
        var faults = BoardFaults.FaultsOn(board).ToList();
        Assert.Contains(faults, fault => fault.StartsWith("the cells", StringComparison.Ordinal) && fault.EndsWith("of the quote overlap", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("the numbers", StringComparison.Ordinal));
        word.KeysRoot.Spacing = 0;

        // A row that does not give way, as a group of words kept together once was.
        var template = new UITemplateStorage().WordSpecialKey;
        // Thirty cells of double width in a single Row cannot wrap, so the line runs out of the
        // view.
        board.QuoteRoot.Add(new Row(Enumerable.Range(0, 30).Select(_ => new UISpecialKey(template, 'X').Sized(width: template.Width * 2))));
        faults = [.. BoardFaults.FaultsOn(board)];
        Assert.Contains(faults, fault => fault.Contains("lies beyond the quote's view", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("the quote's line 'X X X", StringComparison.Ordinal));
    }

    [Fact]
    public void The_tutorials_quote_is_shown_whole_even_where_it_is_taller_than_the_board_can_spare()
    {
        using var game = Driver.Start();
        game.PlayUntil(() => game.CanType, solves: false);
        Assert.True(game.CurrentLevel!.IsTutorial);
        // A very wide and very low window leaves the quote little height to spare.
        game.Scene.Resize(8192, 200);
        var board = game.Scene.Root.FindAll<LevelBoard>().Single(Driver.IsVisible);

        var template = new UITemplateStorage().WordSpecialKey;
        // Signs are added until the quote is more than one key taller than the spare height. The
        // step after each one lets the layout catch up before the heights are read again, and 500
        // is the limit if that point is not reached.
        for (var signs = 0; signs < 500 && board.QuoteScroll.WholeHeight <= board.QuoteScroll.SpareHeight + template.Height; signs++)
        {
            board.QuoteRoot.Add(new UISpecialKey(template, 'X'));
            game.Host.Step();
        }

        Assert.Equal(0, board.QuoteScroll.Range);
        Assert.Empty(BoardFaults.FaultsOn(board, mayScroll: false));
    }

    // A sign set off by a space stands between the words, kept on the line of the word that it leans on.
    [Theory]
    [InlineData(LocaleCode.FR, "c045", ":", "ÂME", -1)] // "… UNE ÂME\u202F: UN PETIT …"
    [InlineData(LocaleCode.ES, "c147", "«", "LAS", 1)] // "EN «LAS MENINAS», …"
    public void A_sign_set_off_from_its_word_is_a_cell_of_the_quote_on_the_line_of_that_word(
        LocaleCode language, string id, string sign, string word, int side)
    {
        using var game = Driver.StartInLevel(2, new() { Language = language });
        // Called to bring the level with this id onto the board; the faults it returns are not
        // used.
        _ = new LayoutSweep(game).FaultsOf(id, LevelType.Basic, 2);
        var quote = game.Scene.Root.FindAll<LevelBoard>().Single(Driver.IsVisible).QuoteRoot.Children.ToList();

        var cell = quote.OfType<UISpecialKey>().First(key => key.TextSpecialKey.Text == sign);
        // A side of -1 takes the child before the sign, as ÂME before the colon, and 1 the child
        // after it, as LAS after the opening quotation mark.
        var neighbour = Assert.IsType<UIPassphraseWord>(quote[quote.IndexOf(cell) + side]);
        Assert.Equal(word, string.Concat(neighbour.KeysRoot.Children.Select(key => Assert.IsType<UIKey>(key).OriginSymbol)));
        Assert.InRange(cell.WorldRect.Center.Y, neighbour.WorldRect.Bottom, neighbour.WorldRect.Top);
    }
}
