/*
 * Runs one sign-in at a time: Confirm starts SignInAsync, which puts up the waiting screen while
 * TryLoadProgressAsync checks the connection and asks the backend. Success hides this popup.
 * Failure leaves it open under the connection error, so the player can try again.
 */
namespace Velquor.Game.Screens;

/// <summary>Loads the player's progress from the backend, behind a waiting screen.</summary>
public sealed class SignFacebookScreen(
    IUserBackendService backend, FacebookAnalytics analytics, IReachability reachability, NetworkConnectionChecker connection)
    : AccountPopUp("Account.SignIn", "Account.SignIn.Note")
{
    private bool isProcessLogging;

    protected override void ReportClosing() => analytics.SendSignInCloseEvent();

    protected override void Confirm() => SignInAsync().Forget();

    private async Task SignInAsync()
    {
        // A second tap during the wait ends here, before another waiting screen or request.
        if (isProcessLogging)
            return;

        isProcessLogging = true;
        var waiting = await UIService.ShowScreenAsync<LoadingDataScreen>(animate: false);
        var isLoaded = await TryLoadProgressAsync();
        isProcessLogging = false;
        waiting.Hide(animate: false);
        if (isLoaded)
            Hide();
        else
            UIService.ShowScreen<LossOfConnectionPopUp, ConnectionErrorPlacement>(ConnectionErrorPlacement.LoadingData);
    }

    private async Task<bool> TryLoadProgressAsync()
    {
        // The slower check runs only when the device reports itself unreachable; if both say no,
        // no request is reported or sent.
        if (!reachability.IsReachable && !await connection.CheckConnectionAsync())
            return false;

        analytics.SendSignInFbRequestEvent();
        return await backend.TryLoadProgress(CancellationToken.None);
    }
}
