/*
 * Runs a level card from the payload to the player's choice. ShowAsync stores the payload and
 * fills the card, and Variant picks the buttons. Their handlers go through the shared exit guard,
 * show an advert where one is due, then hide the card and raise a level event that carries the
 * level's id. Closing a rare card may first pass through the skip question, which ends in Close
 * again.
 */
namespace Velquor.Game.Screens;

/// <summary>Presents one level and offers what can be done with it. <see cref="SwitcherLevels"/> acts on its events.</summary>
public sealed partial class DisplayLevelPopUpForm(
    LevelMessenger level,
    PlayerProfileInfo profile,
    ConverterTaskMonospaceText cipherConverter,
    TextFormatter formatter,
    IAdsServiceFacade ads,
    RareLevelAnalytics analytics,
    AnalyticsData analyticsData,
    IHapticProvider haptics,
    IPreferences preferences) : UiScreenPayloaded<DisplayLevelPopUpFormDataContainer>
{
    /// <summary>
    /// Close tests only whether the key is present; the number stored under it is not read here.
    /// </summary>
    private const string SkipExplainedKey = "RateLevelsTutorialSelectPopUp";

    /// <summary>
    /// Shared by the handlers that leave the card. When a rewarded advert is not watched, they call
    /// Reset so that the card can be used again.
    /// </summary>
    private readonly OneWayOut exit = new();
    private DisplayLevelPopUpFormDataContainer data = null!;

    private string LevelId => data.VelquorTask.Id;

    /// <summary>The first rule that the payload meets chooses what the card shows.</summary>
    private LevelCardVariant Variant => data switch
    {
        { CallToQuotesMap: true } => LevelCardVariant.QuotesMap,
        { CompleteLevel: true } => LevelCardVariant.Completed,
        { RareLevel: true } => LevelCardVariant.Rare,
        { NewVelquor: false } => LevelCardVariant.Started,
        { PremiumTask: true } => LevelCardVariant.Locked,
        { HintsBonus: true } => LevelCardVariant.HintsBonus,
        _ => LevelCardVariant.New,
    };

    /// <summary>
    /// The pattern covers both variants, so RareLevel is required for either. A completed rare
    /// level has the variant Completed and counts as not rare here.
    /// </summary>
    private bool IsRare => data.RareLevel && Variant is LevelCardVariant.Rare or LevelCardVariant.QuotesMap;

    public override Task ShowAsync(DisplayLevelPopUpFormDataContainer payload, bool animate = true)
    {
        // Must come before CallPopUp, since Variant and LevelId read it, and the card is filled
        // before the base class shows it.
        data = payload;
        CallPopUp();
        return base.ShowAsync(payload, animate);
    }

    protected override void OnBuilt() => frame.CloseButton.AnswersBackKey();

    protected override void OnShow() => haptics.Play(HapticType.Success);

    private void Play() => exit.Take(() => StartAndClose(PlacementStartLevel.main));

    private void Restart() => exit.Take(() =>
    {
        // Only the Completed and Started cards offer a restart, and IsRare is false for both, so
        // this agrees with what StartAndClose sends.
        level.RaiseEvent(new ResetLevelProgressLevelEvent(LevelId, IsRareLevel: false));
        StartAndClose(PlacementStartLevel.restart);
    });

    private void ReplayLevel() => exit.Take(async () =>
    {
        await ads.ForceShowInterstitial(AdvertFor(nameof(PlacementStartLevel.quotesMap_replay)));
        StartAndClose(PlacementStartLevel.quotesMap_replay);
    });

    private void StartAndClose(PlacementStartLevel placement)
    {
        // ReplayLevel has already waited for its own interstitial, so the start event asks for
        // none; play and restart ask for one.
        var isReplay = placement == PlacementStartLevel.quotesMap_replay;
        level.RaiseEvent(new StartSelectedLevelEvent(isReplay, LevelId, IsRare, placement, StartInterstitial: !isReplay));
        Hide(true);
    }

    private void OnWatchVideoRareLevels() => exit.Take(async () =>
    {
        if (await ads.ShowReward(ConnectionErrorPlacement.RareLevelOpen, AdvertFor(nameof(RewardedPlacement.RareLevelOpen))))
        {
            if (LevelId.Length == 0)
                return;

            Hide(true);
            level.RaiseEvent(new UnlockRareLevelEvent(LevelId));
        }
        else
        {
            exit.Reset();
        }

        analytics.SendRareCategoryShowEvent(RareLevelAction.Unlock);
    });

    private void Unlock() => EarnOnQuotesMap(new UnlockLevelLevelEvent(LevelId));

    private void TakeHintsBonus() => EarnOnQuotesMap(new UsedHintsBonusLevelEvent(LevelId));

    /// <summary>
    /// The reward is built at the press but raised only after the advert has been watched. The type
    /// parameter keeps the event's own type up to RaiseEvent.
    /// </summary>
    private void EarnOnQuotesMap<TEvent>(TEvent reward) where TEvent : ILevelEvent =>
        exit.Take(() => EarnAsync(ConnectionErrorPlacement.QuotesMap, nameof(PlacementStartLevel.quotesMap), reward));

    /// <summary>The card stays open unless the advert is watched to its end.</summary>
    private async Task EarnAsync<TEvent>(ConnectionErrorPlacement errorPlacement, string placement, TEvent reward)
        where TEvent : ILevelEvent
    {
        if (!await ads.ShowReward(errorPlacement, AdvertFor(placement)))
        {
            exit.Reset();
            return;
        }

        Hide(true);
        level.RaiseEvent(reward);
    }

    /// <summary>
    /// The current task, when there is one, describes the advert, even if the card presents another
    /// level.
    /// </summary>
    private AdsShowPayload AdvertFor(string placement) =>
        (profile.CurrentTask ?? data.VelquorTask).GetAdsShowPayload(placement, analyticsData.LevelOrder);

    private void Close()
    {
        // The question is asked before the exit is taken, so that ConfirmSkip can still come back
        // here and leave.
        if (IsRare && !data.CallToQuotesMap && !preferences.HasKey(SkipExplainedKey))
        {
            AskAboutSkip(true);
            return;
        }

        exit.Take(() =>
        {
            if (IsRare)
            {
                analytics.SendRareCategoryShowEvent(RareLevelAction.Skip);
            }

            Hide(true);
        });
    }

    private void ConfirmSkip()
    {
        // Stored before Close is called, which would otherwise ask again. Going back to the card
        // stores nothing, so the next attempt to close it repeats the question.
        preferences.SetInt(SkipExplainedKey, 1);
        AskAboutSkip(false);
        Close();
    }
}
