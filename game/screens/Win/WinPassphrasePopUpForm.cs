namespace Velquor.Game.Screens;

/// <summary>The card that shows the decoded quote over the board. The board's win animation awaits its steps, one after another.</summary>
public sealed partial class WinPassphrasePopUpForm(
    LevelMessenger level,
    IDgService dailyGoals,
    WinStreakService streak,
    TutorialService tutorial,
    IHapticProvider haptics,
    IClock clock,
    Lazy<UIManager> elements,
    Lazy<WordAnimator> wordAnimator) : UIForegroundElementView, IStatePart
{
    public const string PassphraseRootFakeID = "PassphraseRootFake";

    private const float HopTime = 0.2f;
    private const float LongestSweep = 2.4f;
    private const double BackdropTime = 0.35;
    private const double SlideTime = 0.5;
    private const double TitleFadeTime = 1;
    private const double TitleTime = 2;
    private const double HoldTime = 1;

    private readonly PartLifetime lifetime = new(level);
    private bool isSecretLevel;

    /// <summary>In seconds.</summary>
    public float DelayBeforeInterstitial => 0.2f;

    private bool HasGoalsToShow => dailyGoals.IsDailyGoalsEnabled && !dailyGoals.IsSecretLevelPassed;

    private bool HasStreakBar => streak.IsEvenActivated && streak.IsNewWinStreak;

    public void InitStatePart()
    {
        lifetime.On<ChangeLanguageEvent>(goalsPanel.Hide);
        if (HasStreakBar)
        {
            // Only now: the bar is to grow from where it stood before the win.
            streakPanel.Init(streak);
            streak.WinStreakTimer.OnTimerChanged += WinStreakTimerOnTimerChanged;
            lifetime.AtEnd(() => streak.WinStreakTimer.OnTimerChanged -= WinStreakTimerOnTimerChanged);
        }

        Fill(Create<LevelFaceReader>().Read("HardLevels.Header.HardLevel"));
    }

    public void DisposeStatePart()
    {
        lifetime.End();
        goalsPanel.Hide();
    }

    public void WinStreakTimerOnTimerChanged(string text, bool isActive)
    {
        streakPanel.SetTimer(text);
        if (!isActive)
            streak.WinStreakTimer.OnTimerChanged -= WinStreakTimerOnTimerChanged;
    }

    /// <summary>The card slides in over a backdrop that fades in.</summary>
    public async Task DisplayPassphrase()
    {
        // Both keep their room from the start, so that nothing jumps when they appear.
        (goalsPanel.Active, goalsPanel.Alpha) = (HasGoalsToShow || isSecretLevel, 0);
        (streakPanel.Active, streakPanel.Alpha) = (HasStreakBar, 0);
        quoteHolder.Add(elements.Value.GetUIElement(PassphraseRootFakeID).Node).Active = true;

        (backdrop.Alpha, card.Offset) = (0, new Vector2(0, -Height));
        await this.AnimateAnew().On(backdrop).FadeTo(1, BackdropTime, Ease.Linear).With().On(card).OffsetTo(Vector2.Zero, SlideTime, Ease.Linear);
    }

    /// <summary>Each letter hops in turn; a long quote hops faster.</summary>
    public Task DisplayKeysAnimation()
    {
        var keys = quoteHolder.FindAll<UIFakeKey>().ToList();
        var hop = Math.Min(HopTime, LongestSweep / Math.Max(keys.Count, 1));
        var sweep = quoteHolder.AnimateAnew();
        foreach (var key in keys)
        {
            sweep.Call(() => Hop(key, hop)).Wait(hop / 2);
        }

        return sweep.Task;
    }

    /// <summary>The title and the category fade in, and stay.</summary>
    public Task NotDisplayPassphrase()
    {
        this.AnimateAnew().On(headline.TitleBanner).FadeTo(1, TitleFadeTime, Ease.Linear).With().On(card.Category).FadeTo(1, TitleFadeTime, Ease.Linear);
        return clock.Delay(TitleTime, Lifetime);
    }

    public Task DisplayWinPhrase()
    {
        headline.TitleBanner.Alpha = card.Category.Alpha = 1;
        return this.AnimateAnew().Wait(HoldTime).Task;
    }

    public Task DisplayGoalsAnimation()
    {
        goalsPanel.Active = HasGoalsToShow || isSecretLevel;
        return goalsPanel.Active ? goalsPanel.ShowWithAnimAsync(!HasGoalsToShow) : Task.CompletedTask;
    }

    public Task ShowWinStreakPanel() => HasStreakBar ? streakPanel.ShowWithAnimAsync() : Task.CompletedTask;

    public Task GiftAnimation() => tutorial.GiftAnimation();

    private void Fill(LevelFace face)
    {
        isSecretLevel = face.IsSecret;
        backdrop.Color = face.Background;
        headline.Show(face);
        card.Show(face);
        // The line that says the level was hard or secret shows with the card; only the title waits for the quote.
        headline.TitleBanner.Alpha = card.Category.Alpha = 0;
        if (face.IsDaily)
        {
            goalsPanel.Hide();
        }
        else if (dailyGoals.IsDailyGoalsEnabled)
        {
            goalsPanel.Show();
            goalsPanel.RefreshPanel();
        }
    }

    private void Hop(UIFakeKey key, float seconds)
    {
        haptics.Play(HapticType.RigidImpact, true);
        wordAnimator.Value.AnimationKey(key, seconds);
    }
}
