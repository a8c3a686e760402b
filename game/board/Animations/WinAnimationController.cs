namespace Velquor.Game.Board;

/// <summary>Everything between the last letter and the win screen: the solved quote, confetti, the panels, perhaps an advert.</summary>
public sealed class WinAnimationController(
    LevelMessenger level,
    Lazy<WinPassphrasePopUpForm> winCard,
    IAdsServiceFacade ads,
    AdsConfigProvider adsConfig,
    ILevelTypeHelper levelType,
    AnalyticsData analytics,
    IHapticProvider haptics,
    IPreferences preferences,
    IClock clock) : IStatePart, IDisposable
{
    public const string TutorialKey = "tutorial";

    private readonly PartLifetime lifetime = new(level);
    private bool isVictoryScreenShown;
    private AdsConfig adsSection = new();

    public void InitStatePart()
    {
        adsSection = adsConfig.GetConfigInstance();
        lifetime.On<OnVictoryScreenShown>(() => isVictoryScreenShown = true);
        lifetime.On<PlayVictoryAnimation>(() => DisplayAnimationWin(TutorialKey, displayAds: true));
    }

    public void DisposeStatePart() => Dispose();

    public void Dispose() => lifetime.End();

    /// <summary>Starts the sequence and returns at once.</summary>
    /// <param name="onComplete">Called once the win screen is up.</param>
    public void DisplayAnimationWin(string levelId, bool displayAds, Action? onComplete = null)
    {
        // The tutorial is marked passed by its own win, before this: its celebration is never cut short by an advert.
        var mayShowAdvert = displayAds && levelId != TutorialKey && preferences.GetInt(ProfileKeys.TutorialPassed) == 1;
        Play(winCard.Value, levelId, mayShowAdvert, onComplete, lifetime.Token).Forget();
    }

    private async Task Play(
        WinPassphrasePopUpForm card, string levelId, bool mayShowAdvert, Action? onComplete, CancellationToken cancellation)
    {
        card.ShowView();
        await card.DisplayPassphrase();
        cancellation.ThrowIfCancellationRequested();
        StartConfetti(card);
        await clock.NextFrame(cancellation);
        await card.DisplayKeysAnimation();
        await clock.Delay(0.2, cancellation);
        await ShowPanels(card);
        if (mayShowAdvert)
            await ShowAdvert(card.DelayBeforeInterstitial, levelId, cancellation);

        cancellation.ThrowIfCancellationRequested();
        level.RaiseEvent(new ShowWinScreenEvent());
        card.Active = false;
        await clock.Delay(0.5, cancellation);
        await clock.WaitUntil(() => isVictoryScreenShown, cancellation);
        onComplete?.Invoke();
    }

    private static async Task ShowPanels(WinPassphrasePopUpForm card)
    {
        var panels = Task.WhenAll(card.DisplayGoalsAnimation(), card.ShowWinStreakPanel(), card.GiftAnimation());
        await card.NotDisplayPassphrase();
        await card.DisplayWinPhrase();
        await panels;
    }

    private void StartConfetti(WinPassphrasePopUpForm card)
    {
        haptics.Play(HapticType.Success, false);
        var firework = card.ConfettiRoom.Add(new FireworkController(card));
        lifetime.AtEnd(firework.Destroy);
        firework.DisplayFirework().Forget();
    }

    private async Task ShowAdvert(float delay, string levelId, CancellationToken cancellation)
    {
        await clock.Delay(delay, cancellation);
        if (!adsSection.InterBeforeWinEnable)
            return;

        var payload = new AdsShowPayload("win", levelId, levelType.CurrentLevelType.ToString(), analytics.LevelOrder);
        await ads.ShowInterstitialAsync(payload, cancellation);
    }
}

/// <summary>One shower of confetti over the win, which removes itself when the last piece has fallen.</summary>
public sealed class FireworkController : Node
{
    private readonly Particles confetti = Kit.Confetti();

    /// <param name="card">Whose texts the confetti keeps clear of.</param>
    public FireworkController(Node card) => this.Stretch().Add(confetti.KeepingClearOf(card));

    public async Task DisplayFirework()
    {
        await confetti.Play();
        Destroy();
    }
}
