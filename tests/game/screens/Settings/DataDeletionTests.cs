/*
 * Deletes the player's data through the settings and checks that the next start is a new player's,
 * and that a failed request can be tried again. DeletionWire counts the requests and fails them
 * while IsCut is set.
 */
using Velquor.Tests.Level;

namespace Velquor.Tests.Screens;

public sealed class DataDeletionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_yes_the_next_start_is_a_new_players_whether_or_not_ok_is_pressed(bool pressesOk)
    {
        var wire = new DeletionWire();
        using var game = Driver.StartInLevel(4, wire.Options).Enter();
        var account = game.Resolve<IUserService>().DefaultAccount!.UserId;
        Assert.NotEmpty(game.Resolve<AccountStore>().Progress(account).Levels);

        game.ConfirmDeletion();
        // In the other case the game is closed right after the confirmation, so the reset must not
        // depend on this button.
        if (pressesOk)
            game.Wait(2).Tap("Button.Ok").WaitUntil(() => game.Host.Application.IsQuitRequested, 2);
        game.CloseAndReopen().Wait(6);

        Assert.Equal(1, wire.Requests);
        Assert.True(game.CurrentLevel!.IsTutorial);
        Assert.False(game.Host.Preferences.HasKey(ProfileKeys.WonLevels) || game.Host.Preferences.HasKey("SymbolEnter"));
        Assert.Empty(game.Resolve<AccountStore>().Progress(game.Resolve<IUserService>().DefaultAccount!.UserId).Levels);
        Assert.Equal(2, game.WinLevel().Wait(5).ChainLevel);
    }

    [Fact]
    public void A_failed_request_is_shown_and_can_be_tried_again_but_back_leads_nowhere()
    {
        var wire = new DeletionWire { IsCut = true };
        using var game = Driver.StartBeforeLevel(3, wire.Options).ConfirmDeletion();

        // None of the four backs may leave the failure page, because the retry button is tapped on
        // it next.
        game.WaitUntil(() => game.Shows("DeleteData.StillOnServer"), 120).Back().Back().Back().Back().Wait(1);
        wire.IsCut = false;
        game.Tap("Button.Retry").WaitUntil(() => game.Shows("DeleteData.Goodbye"));

        Assert.True(game.Shows<PrivacySettingsScreen>());
    }
}
