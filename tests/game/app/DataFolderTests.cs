namespace Velquor.Tests.App;

/// <summary>The data folder taken away while the player plays.</summary>
public sealed class DataFolderTests
{
    [Fact]
    public void A_data_folder_deleted_while_playing_is_stored_again_and_keeps_the_win_after_it()
    {
        using var game = Driver.StartBeforeLevel(4);
        game.EnterLevel();
        var level = game.CurrentLevel!.Id;
        Directory.Delete(game.Host.Data.Root, recursive: true);

        game.WinLevel();
        game.Wait(0.5);

        Assert.False(game.Host.Preferences.SavingFails.CurrentValue);
        Assert.True(game.KillAndReopen().HasWon(level));
        Assert.True(game.HasWon("c001"));
    }
}
