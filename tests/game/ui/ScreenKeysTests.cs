/*
 * Brings the game to a full screen, presses one key and names the place reached. Starting levels
 * are chosen so that the outcome is telling: level 3 has a successor in its category, while level
 * 5 ends one and leads to the category screen. A second test covers the text size panel inside a
 * level.
 */
using Velquor.Game.Screens;

namespace Velquor.Tests.Ui;

/// <summary>A full screen answers Enter with its main button and the back key with its way back, as a popup does.</summary>
public sealed class ScreenKeysTests
{
    public enum Screen
    {
        Menu,
        Win,
        LastOfCategory,
        NewCategory,
    }

    [Theory]
    [InlineData(Screen.Menu, KeyCommand.Enter, "level 3")]
    [InlineData(Screen.Menu, KeyCommand.Back, "quit")]
    [InlineData(Screen.Win, KeyCommand.Enter, "level 4")]
    [InlineData(Screen.Win, KeyCommand.Back, "menu")]
    [InlineData(Screen.LastOfCategory, KeyCommand.Enter, "new category")]
    [InlineData(Screen.LastOfCategory, KeyCommand.Back, "new category")]
    [InlineData(Screen.NewCategory, KeyCommand.Enter, "level 6")]
    [InlineData(Screen.NewCategory, KeyCommand.Back, "menu")]
    public void A_screen_answers_Enter_and_the_back_key(Screen screen, KeyCommand key, string expected)
    {
        // The menu needs no further step, as the game already stands there before level 3; the
        // other screens are reached by finishing a level.
        using var game = screen == Screen.Menu ? Driver.StartBeforeLevel(3) : Driver.StartInLevel(screen == Screen.Win ? 3 : 5);
        if (screen is Screen.Win or Screen.LastOfCategory)
            game.WinLevel().WaitFor<VictoryForm>();
        else if (screen == Screen.NewCategory)
            game.PlayUntil<CategoriesForm>();
        game.Wait(3);

        game.Press(key).Wait(3);

        // Order matters, since several forms can show at once: the quit popup is asked for before
        // the menu it covers. A victory screen still showing counts as "nowhere", so an ignored
        // key fails.
        var reached = game.Shows<QuitGamePopUp>() ? "quit"
            : game.Shows<VictoryForm>() ? "nowhere"
            : game.Shows<CategoriesForm>() ? "new category"
            : game.Shows<LevelForm>() ? $"level {game.ChainLevel}"
            : game.Shows<DefaultMainMenuForm>() ? "menu"
            : "nowhere";
        Assert.Equal(expected, reached);
    }

    [Fact]
    public void The_text_sizes_close_on_the_back_key_without_the_pause_and_apply_on_Enter()
    {
        using var game = Driver.StartInLevel(3).Tap(nameof(Icon.Font)).Wait(1);

        game.Back().Wait(1);
        Assert.False(game.Shows("FontSize.Normal"));
        // A back key that closed the panel and also reached the level would open the pause, so
        // both are checked after one press.
        Assert.False(game.Shows<PausePopUpForm>());

        game.Tap(nameof(Icon.Font)).Tap("FontSize.Big").Wait(1).Press(KeyCommand.Enter).Wait(1);
        // The reopen button is the sign that the bigger size was applied by Enter and not merely
        // dismissed.
        Assert.True(game.CanTap("FontSize.Reopen"));
    }
}
