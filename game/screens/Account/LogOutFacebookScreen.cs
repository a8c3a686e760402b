/*
 * Reports the popup's opening, closing and confirmed log-out to analytics, while the log-out
 * itself is only raised as a level event for its listeners to act on.
 */
namespace Velquor.Game.Screens;

/// <summary>Confirms and reports a log-out from Facebook.</summary>
public sealed class LogOutFacebookScreen(FacebookAnalytics analytics, LevelMessenger level)
    : AccountPopUp("Account.LogOut", "Account.LogOut.Note")
{
    protected override void OnShow() => analytics.SendLogOutOpenEvent();

    protected override void ReportClosing() => analytics.SendLogOutCloseEvent();

    protected override void Confirm()
    {
        analytics.SendLogOutFbRequestEvent();
        level.RaiseEvent(new ChangeStateFacebookLevelEvent());
        analytics.SendLogOutSuccessEvent();
        // Hides directly instead of through the base's Close, so a confirmed log-out sends no
        // close event.
        Hide();
    }
}
