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
}
