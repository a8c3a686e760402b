/*
 * Checks the tutorial's visuals in two ways: the shades in a running game, by their alpha right
 * after a highlight call, and the welcome's swing as a plain function of progress.
 */
namespace Velquor.Tests.Tutorial;

public sealed class TutorialVisualsTests
{
    [Fact]
    public void The_shades_move_to_the_quote_or_the_clues_at_once()
    {
        using var game = Driver.Start().Tap("Button.Continue");
        var foreground = game.WaitUntil(() => game.PointedAt() is not null).Shown<TutorialForegroundController>()!;
        // The shades have no names here, so they are told apart by tree order: the first bleeding
        // box covers the quote, the second the clues. Fewer than two throws.
        var (quote, clues) = foreground.FindAll<Box>().Where(box => box.Bleeds).Take(2).ToList() switch { [var up, var down] => (up, down), _ => throw new InvalidOperationException() };

        foreground.HighlightEncryptedWords();
        Assert.Equal((1f, 0f), (quote.Alpha, clues.Alpha));
        foreground.HighlightPassphrase();
        Assert.Equal((0f, 1f), (quote.Alpha, clues.Alpha));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5, 0.5)]
    [InlineData(1, 1)]
    public void The_welcome_swings_in_from_nothing_through_its_middle_to_its_size(float progress, float scale) =>
        Assert.Equal(scale, TutorialNotifier.Elastic(progress), 3);

    [Fact]
    public void The_welcome_overshoots_its_size_on_the_way_in()
    {
        // Both ends are left out, as the overshoot above 1 and the dip below 0 happen between
        // them.
        var scales = Enumerable.Range(1, 99).Select(step => TutorialNotifier.Elastic(step / 100f)).ToList();
        Assert.True(scales.Max() > 1.01f);
        Assert.True(scales.Min() < -0.01f);
    }
}
