/*
 * Starts the game through Driver and checks that UIManager can hand out screen elements by their
 * string ids. A level's ids are looked up once its board is up, and the roulette's once the main
 * menu has been waited for. Ids that do not depend on the level stand in one list, and those
 * numbered by stage are built from the level in play.
 */
using Velquor.Driving;

namespace Velquor.Game.Tests.Board;

public sealed class ElementRegistryTests
{
    private static readonly string[] LevelIds =
    [
        "Passphrase", "PassphraseRoot", "TextPassphrase", "PassphraseScroll", "BigPassphraseContainer", "BackgroundPassphrase",
        "EncryptedWordWindow", "PassphraseRootFake", "TextPassphraseFake", "WinPassphrase", "Banner", "LevelCanvas", "RareLevelsTutorial",
    ];

    [Fact]
    public void Every_id_that_a_level_is_looked_up_by_is_registered_once_its_board_is_up()
    {
        using var game = Driver.StartInLevel(5);
        var ui = game.Resolve<UIManager>();
        var level = game.CurrentLevel!;
        // With two stages this gives Content1, Slider1, ScrollViewEncryptedWord1, Content2,
        // Slider2 and ScrollViewEncryptedWord2.
        var staged = Enumerable.Range(1, level.WordsByStages.Count)
            .SelectMany(n => new[] { $"Content{n}", $"Slider{n}", $"ScrollViewEncryptedWord{n}" });

        Assert.All(LevelIds.Concat(staged), id => Assert.NotNull(ui.FindUIElement(id)));
        Assert.Same(((ScrollView)ui.GetUIElement("ScrollViewEncryptedWord1").RectTrans).Bar, ui.GetUIElement("Slider1").RectTrans);
        Assert.Equal(level.PhraseSymbolList, Text("TextPassphrase"));
        // The second label may break its lines anywhere, so the two are compared word by word.
        Assert.Equal(level.PhraseSymbolList.Split(' ', StringSplitOptions.RemoveEmptyEntries), Text("TextPassphraseFake").Split([' ', '\n']));

        string Text(string id) => ((Label)ui.GetUIElement(id).RectTrans).Text;
    }

    [Fact]
    public void The_main_menu_registers_its_roulette()
    {
        using var game = Driver.StartBeforeLevel(5);
        game.WaitFor<DefaultMainMenuForm>();

        Assert.IsType<RouletteForm>(game.Resolve<UIManager>().GetUIElement("RouletteShow").RectTrans);
    }
}
