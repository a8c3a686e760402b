/*
 * Checks how a quote too tall for the board scrolls. The first test lays out plain nodes of known
 * height in a HeadlessHost and compares the window and the scroll range with worked numbers. The
 * second enters real levels at a large text size and looks at the cells at both ends of the
 * scroll.
 */
using Velquor.Driving;

namespace Velquor.Game.Tests.Board;

public sealed class QuoteWindowTests
{
    /// <summary>
    /// In the second case the lines add up to 601, so a window of 590 hides only 11. The range is
    /// still 200, because the scroll has to end where the second line starts.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 200, 200, 200 }, 600, 0)] // as tall as the most that is shown whole
    [InlineData(new float[] { 200, 200, 201 }, 590, 200)] // a unit taller scrolls, in a window 10 lower that cuts the last line
    [InlineData(new float[] { 300, 290, 100 }, 300 + 290 * 2 / 3f, 300)] // 590 would end between two lines: it cuts the one above
    public void A_quote_over_600_high_scrolls_in_a_window_that_ends_through_a_line_and_at_a_line_start(float[] lines, float window, float range)
    {
        using var host = new HeadlessHost();
        var quote = new Wrap(lines.Select(height => new Node().Sized(900, height)));
        var view = new QuoteScrollView(quote, Theme.Card) { MaxHeight = QuoteBuilder.MaxPassphraseHeight, SpareHeight = 2000 };
        host.Scene.Root.Add(new Column(view).Sized(1000, 2000).At(Anchor.Center));
        host.Step();

        Assert.Equal(window, view.Size.Y, 0.5f);
        host.Step();
        Assert.Equal(range, view.Range, 0.5f);
    }

    [Theory]
    [InlineData(LocaleCode.EN, 2)]
    [InlineData(LocaleCode.DE, 2)]
    [InlineData(LocaleCode.FR, 2)]
    public void A_quote_that_scrolls_shows_part_of_the_line_below_faded_and_at_its_end_its_last_line_whole(LocaleCode language, int fontSize)
    {
        using var game = Driver.StartBeforeLevel(10, new() { Language = language });
        game.Resolve<IPreferences>().SetInt("FontSize", fontSize);
        var quote = game.EnterLevel().Wait(0.5).Resolve<LevelBoard>().QuoteScroll;
        Assert.True(quote.Range > 0, "the quote fits its window, so nothing here scrolls");
        quote.Position = 0;
        game.Wait(0.5);
        var cells = game.Cells().Where(cell => cell.IsPhrase).Select(cell => cell.WorldRect).ToList();

        // Y grows upwards, so Min.Y is the foot of the window. A cell counts as cut when it
        // reaches more than one unit past the foot on both sides.
        var foot = quote.WorldRect.Min.Y;
        var cut = cells.Where(cell => cell.Max.Y > foot + 1 && cell.Min.Y < foot - 1).ToList();
        Assert.NotEmpty(cut);
        Assert.All(cut, cell => Assert.True(cell.Max.Y - foot >= cell.Height / 3 - 1, $"only {cell.Max.Y - foot} of {cell.Height} shows"));
        Assert.Contains(quote.Children.OfType<EdgeFade>(), fade => !fade.Upwards && Driver.IsVisible(fade)
            && fade.WorldRect.Max.Y >= cut.Max(cell => cell.Max.Y) - 1);

        // Aims 100 past the end, so the scroll must stop by itself with the lowest quote cell
        // inside the window.
        quote.ScrollTo(quote.Range + 100, 0.1);
        game.Wait(0.5);
        var last = game.Cells().Where(cell => cell.IsPhrase).Min(cell => cell.WorldRect.Min.Y);
        Assert.True(last >= quote.WorldRect.Min.Y - 1, "the last line is cut at the quote's end");
    }
}
