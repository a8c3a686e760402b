/*
 * Opens on an event, pauses the daily timer and offers the ways out of the pause. InitStatePart
 * has to run before Restart, because it creates the restarter and resets the exit;
 * DisposeStatePart ends the subscriptions and hides the menu. Restart and Leave share the one
 * exit, while Continue and the back key resume the timer and hide the menu.
 */
namespace Velquor.Game.Screens;

/// <summary>The pause menu of a level: continue, restart, main menu and settings.</summary>
public sealed partial class PausePopUpForm(
    LevelMessenger level,
    IPlayerProfile profile,
    IChangeRootStateNotifier root,
    InLevelAnalytics analytics,
    WinStreakService streak,
    WinGate win,
    Lazy<StateCounter> counter,
    Lazy<DCLevelTimerController> dailyTimer) : StatePartView
{
    private const string Placement = nameof(PlacementStartLevel.pause_menu);
    private const double ConfirmationFadeTime = 0.3;

    private readonly PartLifetime lifetime = new(level);
    private readonly OneWayOut exit = new();
    private LevelRestarter restarter = null!;

    public bool IsShown => Active;

    public override void InitStatePart()
    {
        exit.Reset();
        restarter = Create<LevelRestarter>();
        lifetime.On<CallPausePopUpEvent>(Open);
        lifetime.On<ChangeLanguageEvent>(Hide);
        // A pause opened while the board was still being judged offers nothing once the judgement is a win.
        lifetime.On<WinBegunEvent>(Hide);
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        Hide();
    }

    /// <summary>The back key's way out, which is the same as Continue.</summary>
    public void ExternalHide()
    {
        if (IsShown)
        {
            Continue();
        }
    }

    /// <summary>While a win streak runs, the first call only asks.</summary>
    public void Restart()
    {
        if (streak.IsEvenActivated && !confirmation.Active)
        {
            confirmation.Active = true;
            DoFadeConfirmation(1);
        }
        else if (!exit.IsTaken)
        {
            // The exit is taken inside the callback, with nothing to run, and not before the call:
            // a payment that never reaches the callback leaves the exit free for another try.
            restarter.PayAndRestart(before: () => exit.Take(() => { }));
        }
    }

    public void FadeConfirmation() => DoFadeConfirmation(0);

    /// <summary>
    /// A fade to 0 keeps the question active for its 0.3 seconds and switches it off at the end. A
    /// fade to 1 does not switch it on until it completes, so Restart activates it first.
    /// </summary>
    public void DoFadeConfirmation(float endValue) =>
        confirmation.AnimateAnew().FadeTo(endValue, ConfirmationFadeTime).OnComplete(() => confirmation.Active = endValue > 0);

    private void Open()
    {
        // A second call while the menu is shown would pause the timer and report the pause again.
        if (IsShown || win.HasWinBegun)
        {
            return;
        }

        Active = true;
        dailyTimer.Value.OnPauseTimer();
        analytics.SendExitLevelEvent(Placement, counter.Value);
    }

    private void Continue()
    {
        analytics.SendContinueLevelEvent(Placement, counter.Value);
        dailyTimer.Value.OnResumeTimer();
        Hide();
    }

    private void Hide()
    {
        Active = false;
        // A fade still running could change the alpha, or activate the question again on
        // completion, after the reset below.
        confirmation.KillTweens();
        (confirmation.Active, confirmation.Alpha) = (false, 0);
    }

    private void Leave() => exit.Take(() =>
    {
        profile.PlayerProfileTaskHandler.ExitFromLevel();
        root.RequestMainMenu();
    });

    private void OpenSettings() => level.RaiseEvent(new CallSettingsScreenEvent());
}
