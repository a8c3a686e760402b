/*
 * Removes the data root under a running game and checks that play goes on and that progress
 * reaches the disk once the folder can be made.
 */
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
        // A win from before the deletion must be back too, so writing only what changed since
        // would not be enough.
        Assert.True(game.HasWon("c001"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_again_is_named_in_the_notice_and_play_goes_on()
    {
        using var game = Driver.StartBeforeLevel(4);
        Directory.Delete(game.Host.Data.Root, recursive: true);
        // A file at the folder's own path keeps the directory from being created.
        File.WriteAllText(game.Host.Data.Root, "in the way");

        game.EnterLevel().WaitUntil(() => game.Shows("SavingFails.FolderGone"));
        Assert.False(game.Shows("SavingFails.DiskFull"));
        game.WinLevel();

        File.Delete(game.Host.Data.Root);
        // Nothing is tapped here: the game has to store what is pending by itself within half a
        // second.
        game.Wait(0.5);
        Assert.False(game.Host.Preferences.SavingFails.CurrentValue);
        Assert.True(game.KillAndReopen().HasWon("c004"));
    }
}
