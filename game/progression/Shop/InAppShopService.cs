/*
 * Runs the hints shop from a config, a saved record and view data shared with the screen.
 * Initialize only subscribes; Start runs when a profile arrives, ends the previous run's handlers,
 * reloads config and save, and builds `shop`. Until then, and while the config turns the shop off,
 * `shop` is null and ShowShop does nothing. Level events later open the shop unasked after a
 * revive, the last hint or the last check, and these openings pass through ShowShop like those by
 * hand.
 */
namespace Velquor.Game.Progression;

/// <summary>The door to the hints shop.</summary>
public interface IInAppShopService
{
    bool Enabled { get; }

    bool IsFreeShopGiftAvailable { get; }

    void ShowShop(InvokeShopPlacement placement);
}

/// <summary>Opens the shop, on request and when the player has run out of help, and gives its gifts.</summary>
public sealed partial class InAppShopService(
    LevelMessenger level,
    ReadOnlyReactiveProperty<IPlayerProfile?> loadedProfile,
    IUiService ui,
    LevelAdverts adverts,
    InAppAnalytics analytics,
    ShopConfigProvider configProvider,
    FeatureConfigProvider features,
    StoredJson json,
    IPreferences preferences,
    Random random,
    IClock clock) : IInAppShopService, IInitialSequenceStep, IDisposable
{
    public const string ShopSaveKey = "inapp_shop_save_key";

    // Milliseconds.
    private const int InvokeScreenDelay = 300;

    private readonly PartLifetime lifetime = new(level);
    private readonly SerialDisposable profileWait = new();
    private ShopConfig config = new();
    private ShopSaveData data = new();
    private InAppShopPopUpViewData? shop;
    /// <summary>
    /// Negative infinity lets the first opening through the delay test in ShowShop, whatever the
    /// clock reads.
    /// </summary>
    private double lastOpening = double.NegativeInfinity;
    /// <summary>
    /// Refilled from ReviveAutoOpen by Start and not saved, so the allowance holds for one run of
    /// Start.
    /// </summary>
    private int openingsAfterRevive;
    private bool hasRevived;
    private bool hasSpentLastCheck;
    private bool isValidationMode;

    public bool Enabled => config.Enable;

    public bool IsFreeShopGiftAvailable => shop is { IsFreeGiftAvailable: true };

    public Task Initialize(CancellationToken cancellationToken)
    {
        // Read once: a change of language starts the shop again, but not with other feature flags.
        isValidationMode = features.GetConfigInstance().ValidationModeEnable;
        profileWait.Disposable = loadedProfile.OnNotNull().Subscribe(Start);
        return Task.CompletedTask;
    }

    public void ShowShop(InvokeShopPlacement placement)
    {
        // An opening at 10.0 s makes calls before 10.3 s do nothing, so a double tap or two
        // triggers at once show one screen.
        if (shop is null || clock.UnscaledTime < lastOpening + (InvokeScreenDelay / 1000.0))
            return;

        lastOpening = clock.UnscaledTime;
        // Comes first because the screen and the analytics call both read `shop`.
        UpdateShopViewData();
        level.RaiseEvent(new OnShopPopup(IsShowing: true));
        ui.ShowScreen<InAppShopPopUp, InAppShopPopUpViewData>(shop);
        analytics.SendHintShopOpenEvent(placement, IsFreeShopGiftAvailable);
    }

    public void Dispose()
    {
        lifetime.End();
        profileWait.Dispose();
    }

    private void Start(IPlayerProfile profile)
    {
        // Start can run again, for another profile or after a language change; handlers left from
        // the earlier run would answer each event twice.
        lifetime.End();
        (config, shop) = (configProvider.GetConfigInstance(), null);
        (openingsAfterRevive, hasRevived, hasSpentLastCheck) = (config.ReviveAutoOpen, false, false);
        // `shop` is already null here and no handler is registered, so the shop stays shut until
        // Start runs again.
        if (!Enabled)
            return;

        data = json.Read<ShopSaveData>(ShopSaveKey)
            ?? new() { DayForGift = clock.UtcNow.Date, RemainingGiftCount = config.HintsOfferShows };

        // The free gift is never more than its hours away: a later time was set by a clock since moved back, or is damaged.
        var latestGift = clock.UtcNow.AddHours(Math.Max(config.TimerGiftEnable, 0));
        // With TimerGiftEnable at 4 and the time 12:00, a saved 20:00 becomes 16:00; a new save
        // holds the earliest DateTime and passes untouched.
        if (data.GiftAvailableTime > latestGift)
        {
            data.GiftAvailableTime = latestGift;
            SaveData();
        }

        shop = new(config.TimerGiftEnable > 0, config.ShopOffers.SmallOffer, config.ShopOffers.BigOffer, HideShop, GetShopGiftHandler);
        offeredKind = random.Next(2) == 0 ? HintType.Hint : HintType.Check;
        // The key is deleted before Start, which would otherwise read the old gift count and shown
        // flags back in.
        lifetime.On<ChangeLanguageEvent>(() =>
        {
            preferences.DeleteKey(ShopSaveKey);
            Start(profile);
        });
        lifetime.On<UIBuiltEvent>(UpdateShopViewData);
        OpenWhenHelpRunsOut(profile);
        WatchFreeGiftAsync().Forget();
        ui.PreloadScreenAsync<InAppShopPopUp>();
    }

    private void OpenWhenHelpRunsOut(IPlayerProfile profile)
    {
        lifetime.On<UseReviveLevelEvent>(() => hasRevived = true);
        lifetime.On<ReturnAfterMistakesCheckLevelEvent>(OnReturnAfterCheck);
        // The revive opening is registered above this test, as it depends on ReviveAutoOpen alone.
        if (!config.HintsAutoOpen)
            return;

        lifetime.On<ShowMistakesLevelEvent>(() => NoteLastCheckAsync(profile).Forget());
        // The saved flag limits this to one opening, even if the player gains hints and runs out
        // again.
        lifetime.On<UseHintsEvent>(() =>
        {
            if (data.IsShopShownAfterLastHint || profile.HintsCount > 0)
                return;

            data.IsShopShownAfterLastHint = true;
            SaveData();
            ShowShop(InvokeShopPlacement.AutoHint);
        });
    }

    // The check is paid for only after it has been announced.
    private async Task NoteLastCheckAsync(IPlayerProfile profile)
    {
        await clock.NextFrame(lifetime.Token);
        hasSpentLastCheck = !data.IsShopShownAfterLastCheck && profile.MistakesCheckCount <= 0;
    }

    private void OnReturnAfterCheck()
    {
        // With ReviveAutoOpen at 2, two revives each followed by a return open the shop, and a
        // third does not.
        if (hasRevived && openingsAfterRevive > 0)
        {
            (hasRevived, openingsAfterRevive) = (false, openingsAfterRevive - 1);
            ShowShop(InvokeShopPlacement.AutoRevive);
        }

        // If a revive has just opened the shop, the ShowShop below falls within the delay and is
        // ignored, yet the check's opening still counts as shown.
        if (hasSpentLastCheck)
        {
            (hasSpentLastCheck, data.IsShopShownAfterLastCheck) = (false, true);
            SaveData();
            ShowShop(InvokeShopPlacement.AutoCheck);
        }
    }

    private void SaveData() => json.Write(ShopSaveKey, data);
}
