/*
 * Counts down a daily level and offers more time when it runs out. InitStatePart subscribes, fills
 * the panel and starts the countdown, or leaves that to the tutorial popup's button the first
 * time. Ticks from the timer then drive the panel's text and blinking, and the last one leads to
 * the revive popup unless the board is solved. A rewarded advert starts a new countdown, while a
 * win or the end of the state part undoes the subscriptions.
 */
namespace Velquor.Game.Daily;

/// <summary>Runs the clock of a monthly daily level: it waits for adverts, the shop and the pause, and ends in a popup.</summary>
public sealed class DCLevelTimerController(
    ILevelTypeHelper levelType,
    DailyChallengeV2Service service,
    DailyChallengeV2Controller controller,
    LevelMessenger level,
    IAdsServiceFacade ads,
    IClock clock,
    WordStorage board,
    WinGate win,
    Lazy<LevelForm> levelForm) : IStatePart, IDisposable
{
    private const int BlinkingSeconds = 9;

    private readonly PartLifetime lifetime = new(level);
    private readonly DailyChallengeTimer timer = new(clock, isTrippleTimer: false);

    // Kept apart from the timer's own pause, since one can begin while bought time is still being added.
    private bool isPaused;

    private DcTimerPanel Panel => levelForm.Value.DcTimerPanel;

    private DailyChallengeConfig Config => service.DailyChallengeConfig;

    public void InitStatePart()
    {
        if (levelType.CurrentLevelType != LevelType.DailyChallenge || !service.IsDailyChallengeAvailable)
        {
            return;
        }

        Subscribe(Panel);
        Panel.SetIconDateText($"{controller.PlayedDay.Day}");
        Panel.SetTimerText(TimeText.MinutesAndSeconds(Config.TimeOnLevel));
        Panel.ShowTimerPanel();
        if (service.IsTutorialShown)
        {
            StartCountdown(Config.TimeOnLevel);
            return;
        }

        // No timer runs until the popup's button is pressed. A pause in that time only sets
        // isPaused, which StartCountdown applies later.
        service.IsTutorialShown = true;
        Panel.DcTutorialPopup.ShowView();
    }

    /// <summary>
    /// Reached from a win, from the end of the state part and from Dispose, so each step must bear
    /// being repeated.
    /// </summary>
    public void DisposeStatePart()
    {
        lifetime.End();
        timer.Dispose();
    }

    public void Dispose() => DisposeStatePart();

    public void OnPauseTimer()
    {
        isPaused = true;
        timer.Pause();
    }

    public void OnResumeTimer()
    {
        isPaused = false;
        timer.Resume();
    }

    private void Subscribe(DcTimerPanel panel)
    {
        lifetime.On<LevelWinEvent>(DisposeStatePart);
        lifetime.On<OnShopPopup>(OnShopPopup);
        timer.OnTimerChanged += OnTimerTick;
        ads.OnAdStarted += OnPauseTimer;
        ads.OnAdFinished += OnResumeTimer;
        // A machine asleep or a stopped game is a pause that nobody told of: its time is not the level's.
        clock.Stalled += timer.HoldOff;
        panel.RevivePopup.OnRewardShowed += OnRewardShowed;
        panel.DcTutorialPopup.OnButtonClick += OnTutorialButtonClick;
        // A handler added above needs its removal here: the adverts and the clock come from
        // outside and would go on calling it after the level.
        lifetime.AtEnd(() =>
        {
            timer.OnTimerChanged -= OnTimerTick;
            ads.OnAdStarted -= OnPauseTimer;
            ads.OnAdFinished -= OnResumeTimer;
            clock.Stalled -= timer.HoldOff;
            panel.RevivePopup.OnRewardShowed -= OnRewardShowed;
            panel.DcTutorialPopup.OnButtonClick -= OnTutorialButtonClick;
            panel.StopAnimations();
        });
    }

    private void StartCountdown(int seconds)
    {
        timer.SetAndStartTimer(clock.UtcNow.AddSeconds(seconds));
        // The timer first reports after a second, so the text is written at once.
        Panel.SetTimerText(timer.GetEventTimer(out _));
        // SetAndStartTimer has just cleared the timer's own pause, so one that began earlier, such
        // as during the added time's animation, is put back here.
        if (isPaused)
        {
            timer.Pause();
        }
    }

    private void OnTutorialButtonClick() => StartCountdown(Config.TimeOnLevel);

    private void OnShopPopup(OnShopPopup shop)
    {
        if (shop.IsShowing)
        {
            OnPauseTimer();
        }
        else
        {
            OnResumeTimer();
        }
    }

    private void OnTimerTick(string text, int seconds, bool isRunning)
    {
        Panel.SetTimerText(text);
        if (!isRunning)
        {
            // After its end the timer still counts as running, and HoldOff would report a tick as
            // if the countdown went on. Disposing it makes Pause, Resume and HoldOff do nothing.
            timer.Dispose();
            Panel.StopBlinking();
            TimeOut();
        }
        else if (seconds is > 0 and <= BlinkingSeconds)
        {
            // Called again on each tick from 9 seconds down to 1, so it must bear repetition.
            Panel.StartBlinking();
        }
    }

    /// <summary>
    /// All is true of an empty list, so the count check keeps a board without words from passing as
    /// solved.
    /// </summary>
    private void TimeOut()
    {
        // The win is announced only after its animation, but a board that was solved in time has made it.
        if (win.HasWinBegun || (board.Words.Count > 0 && board.Words.All(board.IsWordFilledUpAndDecoded)))
        {
            return;
        }

        level.RaiseEvent<ShowDCRevivePopupEvent>();
        Panel.RevivePopup.SetRewardTime(TimeText.MinutesAndSeconds(Config.TimePerReward));
        Panel.RevivePopup.ShowRevivePopup();
    }

    private void OnRewardShowed()
    {
        timer.Dispose();
        // The new countdown begins only in the callback and lasts TimePerReward alone, with
        // nothing carried over from the one before.
        Panel.AnimateTimeAddition(Config.TimePerReward, () => StartCountdown(Config.TimePerReward));
    }
}
