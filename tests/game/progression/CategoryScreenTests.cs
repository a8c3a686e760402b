/*
 * Wins level 5, the last of its category, and checks which two category names the next screen
 * shows.
 */
namespace Velquor.Tests.Progression;

public sealed class CategoryScreenTests
{
    [Fact]
    public void The_screen_after_a_category_names_the_one_just_completed_beside_the_next()
    {
        using var game = Driver.StartBeforeLevel(5);
        var levels = game.Resolve<LevelProvider>();
        // The list counts from zero, so index 4 is level 5 and index 5 the level after it.
        var finished = levels.GetVelquorCategory(levels.BasicMapLevels![4].CategoryID)!.Name;
        var next = levels.GetVelquorCategory(levels.BasicMapLevels![5].CategoryID)!.Name;

        game.PlayUntil<CategoriesForm>();
        var screen = game.Wait(2).Shown<CategoriesForm>()!;

        var texts = screen.FindAll<Label>().Where(Driver.IsVisible).Select(label => label.Text).ToList();
        Assert.NotEqual(finished, next);
        // The completed name may sit inside a longer text, while the next one must be a whole
        // label.
        Assert.Contains(texts, text => text.Contains(finished, StringComparison.Ordinal));
        Assert.Contains(next, texts);
    }
}
