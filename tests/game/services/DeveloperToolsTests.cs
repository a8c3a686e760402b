/*
 * Exercises the cheat panel and the console that appear when the driver is started with
 * IsDeveloper, and checks that an ordinary player gets neither. The tests tap the tools as a user
 * would, by the names of rows and buttons, then read the outcome from the level provider, the
 * profile or the scene. After a jump or a rebuild they call EnterLevel before going on, since the
 * level starts anew.
 */
using Velquor.Tests.Level;

namespace Velquor.Tests.Services;

public sealed class DeveloperToolsTests
{
    private static readonly DriverOptions Developer = new() { IsDeveloper = true };

    [Fact]
    public void A_player_sees_none_of_them()
    {
        using var game = Driver.StartInLevel(3);

        Assert.False(game.CanTap("Cheats") || game.CanTap("Console"));
    }

    [Fact]
    public void The_panel_stays_out_of_the_scripted_tutorial_and_comes_with_the_next_level()
    {
        using var game = Driver.Start(Developer).Tap("Button.Continue");
        Assert.False(game.CanTap("Cheats"));

        // The wait also ends on a win, because after the last step of the tutorial there is no
        // pointer left to wait for.
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
            game.FollowPointer();

        Assert.True(game.EnterLevel().CanTap("Cheats"));
    }

    /// <summary>
    /// The panel counts from 1, so 12 means index 11. Numbers outside the map go to its nearest
    /// end: 0 opens the first level and 99999 the last, which is written here as -1.
    /// </summary>
    [Theory]
    [InlineData("Level", "12", 11)]
    [InlineData("Level", "0", 0)]
    [InlineData("Rare", "2", 1)]
    [InlineData("Daily", "3", 2)]
    [InlineData("Secret", "99999", -1)]
    public void The_panel_jumps_to_a_level_of_each_map(string row, string typed, int index)
    {
        using var game = Driver.StartInLevel(3, Developer).Tap("Cheats").Tap($"{row}.Number");
        var levels = game.Resolve<LevelProvider>();
        var map = row switch
        {
            "Level" => levels.BasicMapLevels!,
            "Rare" => levels.RareMapLevels!,
            "Daily" => levels.DailyChallengeMapLevels!,
            _ => levels.DailyGoalsMapLevels!,
        };

        // Typing replaces what the field shows. At level 3 the row Level holds a 3, so digits that
        // were merely added would turn 12 into 312.
        Array.ForEach([.. typed], digit => game.Press(digit));
        game.Tap($"{row}.Go").Wait(1).Settle().EnterLevel();

        Assert.Equal(map[index < 0 ? map.Count - 1 : index].Id, game.CurrentLevel!.Id);
    }

    [Fact]
    public void The_panel_shows_each_map_by_its_size_and_no_place_for_a_level_outside_the_basic_map()
    {
        using var game = Driver.StartInLevel(3, Developer).Tap("Cheats");
        var levels = game.Resolve<LevelProvider>();
        Assert.Equal("3", Number("Level"));
        Assert.True(game.Shows(levels.BasicMapLevels!.Count.ToString(CultureInfo.InvariantCulture)));

        game.Tap("Rare.Go").Wait(1).Settle().EnterLevel().Tap("Cheats");

        Assert.Equal(levels.RareMapLevels![0].Id, game.CurrentLevel!.Id);
        // A rare level has no number in the basic chain, which the panel shows as 0.
        Assert.Equal("0", Number("Level"));

        // Single throws if no field or more than one has the name, so a row drawn twice fails here
        // too.
        string Number(string row) => game.Scene.Root.FindAll<TextField>().Single(field => field.Name == $"{row}.Number").Text;
    }

    [Fact]
    public void The_panel_sets_hints_rebuilds_the_board_and_solves_it()
    {
        using var game = Driver.StartInLevel(3, Developer);
        var cells = game.Resolve<KeyStorage>().Keys.Count;

        game.Tap("Cheats").Tap("Hints.Number").Press('4').Press('2').Tap("Set").Tap("Rebuild").Wait(1).EnterLevel().Enter();
        Assert.Equal(42, game.Profile().HintsCount);
        // Compares the keys in the scene with the count before the rebuild; keys left over from
        // the old board would make it larger.
        Assert.Equal(cells, game.Scene.Root.FindAll<UIKey>().Count());

        game.Tap("Cheats").Tap("Reset").Wait(1).EnterLevel();
        game.Tap("Cheats").Tap("Solve").Wait(1);
        // Solving level 3 counts as a real win and moves the chain on by one.
        Assert.Equal(4, game.ChainLevel);
    }

    [Fact]
    public void The_console_takes_a_life_and_a_spoiled_token_is_renewed()
    {
        using var game = Driver.StartBeforeLevel(3, Developer with { Configs = """{"livesConfig":{"livesPerRestart":1}}""" });
        var lives = game.Profile().LivesCount;

        game.Tap("Console").Tap("Lose life").Tap("Clear Login Token Information");

        Assert.Equal(lives - 1, game.Profile().LivesCount);
        // The console spoils the token by storing the word null as text, not by removing it, so
        // the request below starts with a token that is present but useless.
        Assert.Equal("null", game.Resolve<IUserService>().Token!.AccessToken);
        Assert.True(game.Host.Await(game.Resolve<IUserBackendService>().TryGetUserInfo()));
    }
}
