/*
 * Plays a hard level under a long title in three languages and checks that its hard mark stays
 * visible and clear of that title.
 */
namespace Velquor.Game.Tests;

public sealed class LevelHeadTests
{
    [Theory]
    [InlineData(LocaleCode.EN, "Inventions")]
    [InlineData(LocaleCode.FR, "Corps humain")]
    [InlineData(LocaleCode.RU, "Тело человека")]
    public void A_hard_level_says_so_in_a_word_beside_its_category_even_under_the_longest_title(LocaleCode language, string title)
    {
        using var game = Driver.StartInLevel(5, new() { Language = language, Preset = "strict" });
        var form = game.Wait(1).Shown<LevelForm>()!;
        var header = form.FindAll<Label>().First(label => label.Style.Size == Theme.Heading.Size && Driver.IsVisible(label));
        // The title is written straight into the header, so no run has to reach that category. The
        // wait lets the new text be laid out before the rectangles are compared.
        header.Text = title;
        game.Wait(0.5);

        var mark = form.FindAll<Label>().Single(label => label.Key == "Level.Hard");
        Assert.True(Driver.IsVisible(mark));
        Assert.False(mark.Parent!.WorldRect.Overlaps(header.WorldRect));
        Assert.DoesNotContain(Inspection.FaultsOn(game), fault => fault.Contains("Level.Hard", StringComparison.Ordinal));
    }
}
