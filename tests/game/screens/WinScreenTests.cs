/*
 * Checks how the list of cards on the win screen is cut off at its lower end. Positions are turned
 * into depths below the list's top by SpanOf, so that labels and cards can be compared with the
 * same end line.
 */
namespace Velquor.Game.Tests;

public sealed class WinScreenTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(14)]
    public void At_the_win_the_cards_end_above_the_buttons_between_cards_or_after_a_whole_row(int level)
    {
        using var game = Driver.StartInLevel(level);
        var list = game.WinLevel().WaitFor<VictoryForm>().Find<ScrollView>()!;
        game.Wait(2);
        Assert.True(list.Range > 0, "Here the list is longer than the screen.");

        // Depths below the top of the list; what lies in the upper half of the fade at its foot is still seen whole.
        var (end, clear) = (list.Size.Y, EdgeFade.FadeHeight / 2);
        var texts = list.Content.FindAll<Label>().Where(label => label.Text.Length > 0 && label.IsActiveInHierarchy)
            .Select(label => (label.Text, Span: SpanOf(list, label.TextRect.Transform(label.WorldMatrix)))).ToList();
        // A label that begins at or below the end is out of sight and may lie anywhere; one that
        // begins higher must finish before the lower half of the fade.
        Assert.All(texts, text => Assert.True(text.Span.Top >= end || text.Span.Bottom <= end - clear, $"'{text.Text}' is cut by the list's end"));

        foreach (var card in list.Content.Children.Where(card => card.Active).Select(card => SpanOf(list, card.WorldRect)))
        {
            // A card may cross the end if at least one of its texts is still readable above it.
            if (card.Top < end && card.Bottom > end)
                Assert.Contains(texts, text => text.Span.Top >= card.Top && text.Span.Bottom <= end - clear);
        }
    }

    /// <summary>
    /// World Y grows upwards and depth downwards, so the area's Max gives the top: with the list's
    /// top at 500, local heights 450 and 400 become depths 50 and 100.
    /// </summary>
    private static (float Top, float Bottom) SpanOf(ScrollView list, Rect area) =>
        (list.Rect.Top - list.WorldToLocal(area.Max).Y, list.Rect.Top - list.WorldToLocal(area.Min).Y);
}
