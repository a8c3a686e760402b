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
        Assert.Empty(BoardFaults.FaultsOn(board));

        var word = board.QuoteRoot.Children.OfType<UIPassphraseWord>().First(word => word.Keys.Count > 2);
        word.KeysRoot.Spacing = -56;
        var faults = BoardFaults.FaultsOn(board).ToList();
        Assert.Contains(faults, fault => fault.StartsWith("the cells", StringComparison.Ordinal) && fault.EndsWith("of the quote overlap", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("the numbers", StringComparison.Ordinal));
        word.KeysRoot.Spacing = 0;

        // A row that does not give way, as a group of words kept together once was.
        var template = new UITemplateStorage().WordSpecialKey;
        board.QuoteRoot.Add(new Row(Enumerable.Range(0, 30).Select(_ => new UISpecialKey(template, 'X').Sized(width: template.Width * 2))));
        faults = [.. BoardFaults.FaultsOn(board)];
        Assert.Contains(faults, fault => fault.Contains("lies beyond the quote's view", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("the quote's line 'X X X", StringComparison.Ordinal));
    }
}
