/*
 * Forces up the waiting and failure screens by calling their services directly, in one game, and
 * clears the connection screen and the first failure notice before going on.
 */
namespace Velquor.Driving;

/// <summary>What the player sees only while waiting, or when something has gone wrong.</summary>
public sealed class ShellTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(2, Options);
        var ui = game.Resolve<IUiService>();
        ui.ShowScreen<NoInternetScreen>();
        // Shoot hands back the screen, so the same one is switched to waiting for the "checking"
        // picture.
        Shoot<NoInternetScreen>(game).SetWaitingStatus(true);
        Shoot<NoInternetScreen>(game, "checking").Hide(animate: false);

        game.Resolve<IInstanceContainer<LoadingScreen>>().Instance!.ForceShow();
        Shoot<LoadingScreen>(game, restSeconds: 0.4);

        game.Resolve<StartupFailures>().TellPlayer();
        Shoot<StartupFailedPopUp>(game).Destroy();

        // Built by hand, since the "damaged" form takes a constructor argument of true.
        game.Host.Scene.Root.Add(game.Resolve<Context>().Create<StartupFailedPopUp>(true));
        Shoot<StartupFailedPopUp>(game, "damaged");
    }
}
