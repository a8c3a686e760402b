/*
 * Plays the game under configurations with zero, negative or enormous values for lives and
 * mistakes, and checks that the player can still win levels and that the count of lives stays
 * within its range.
 */
namespace Velquor.Game.Tests;

public sealed class HostileConfigurationTests
{
    [Theory]
    [InlineData("""{"livesConfig":{"enable":true,"livesFull":0,"livesPerReward":0}}""")]
    [InlineData("""{"livesConfig":{"enable":true,"livesFull":-3}}""")]
    [InlineData("""{"mistakesModeConfig":{"minLevel":0,"startLevelValue":0,"reviveValue":0}}""")]
    [InlineData("""{"mistakesModeConfig":{"minLevel":0,"startLevelValue":-2}}""")]
    public void A_configuration_that_leaves_nothing_to_play_with_does_not_hold_the_player_back(string configs)
    {
        using var game = Driver.Start(new DriverOptions { Configs = configs });

        game.PlayLevels(3);

        Assert.Equal(["c001", "c002", "c003"], game.Wins);
    }

    [Fact]
    public void Lives_due_by_the_thousand_come_back_at_once()
    {
        // The cap is int.MaxValue, so restoring even one life too many would overflow to a
        // negative count. With a restore time of zero nothing spreads the restoring out.
        using var game = Driver.StartBeforeLevel(3, new() { Configs = Unbounded });

        game.Resolve<LivesService>().LoseLife();
        game.Wait(2);

        Assert.Equal(int.MaxValue, game.Resolve<IPlayerProfile>().LivesCount);
    }

    private const string Unbounded = """{"livesConfig":{"enable":true,"livesFull":2147483647,"lifeRestoreSec":0,"livesPerRestart":2147483646}}""";
}
