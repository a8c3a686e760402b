/*
 * Sends the events of starting a level, using and collecting items, running out of solutions,
 * interstitial adverts and early milestones. The other parts of the class hold the shared
 * parameters and the events that end or interrupt a level. The one piece of state is the placement
 * of the last start, written by SendStartLevelEvent and read by the finish event, so a start must
 * be sent before its finish. Some event names are assembled from the milestone numbers in
 * InLevelData.
 */
namespace Velquor.Game.Analytics;

/// <summary>The events of level play. Reports rely on the names and on the order of the parameters.</summary>
public sealed partial class InLevelAnalytics(
    AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level, CurrentStage stage, Lazy<ILevelFacts> facts)
{
    /// <summary>
    /// A finish sent before any start in this run reports "main".
    /// </summary>
    private string lastStartLevelPlacement = nameof(PlacementStartLevel.main);

    public void SendStartLevelEvent(string placement)
    {
        lastStartLevelPlacement = placement;
        // A start is always at stage 1, so the number is fixed here and does not depend on what
        // CurrentStage holds at that moment. A tap zone that is not enlarged goes out as the text
        // "null".
        provider.Send("g_start_level",
            Locale, MapVersion, LibraryVersion, ("placement", placement), LevelOrder, LevelId, RandomLevel, HardLevel, FontSize,
            DailyGoalsBalance, LevelType, LevelMode, WinStreak, TimeToEnd, IsOpenLetters, ("tap_zone_coefficient", Facts.TapZoneScale),
            IsRegen, IsLocks, Difficulty, CopyAmount, HintAmount, LivesAmount, StageTotal, ("stage_current", 1));
    }

    public void SendItemUsedEvent(string hintId, int amount) =>
        provider.Send("g_item_used", LevelOrder, LevelId, LevelType, ("item_name", hintId), ("item_amount", amount));

    public void SendItemCollectedEvent(string itemID, string source, int amount, int amountDiff) => provider.Send("g_item_collected",
        LevelOrder, LevelId, LevelType, ("item_name", itemID), ("item_amount", amount), ("item_diff", amountDiff), ("item_source", source));

    /// <summary>
    /// Reports the size in force at the call, so the new size must be set before this is called.
    /// </summary>
    public void SendFontSizeChangedEvent() => provider.Send("g_fontSize_changed", LevelOrder, LevelId, FontSize);

    /// <summary>
    /// Besides reporting, this adds the latest word errors to the level's stored totals through
    /// LettersMistakes. The invariant lower case keeps the action's text the same under every
    /// device language.
    /// </summary>
    public void SendNoSolutionShowEvent(MistakeAction actionDone, int flexibleReviveOffer) => provider.Send("g_nosolution_show",
        LevelOrder, ("action_done", actionDone.ToString().ToLowerInvariant()), LevelId, LettersMistakes(), DailyGoalsBalance, LevelType,
        LevelMode, ("flexible_revive_offer", flexibleReviveOffer), WinStreak, TimeToEnd);

    /// <summary>
    /// The playtime is not checked here; the caller decides when the hour has passed and that the
    /// event is due.
    /// </summary>
    public void SendZeroDayPlaytimeEvent() => provider.Send("ua_playtime_more_60_min");

    /// <summary>Reports a milestone win once for each day bound that the player is still within.</summary>
    public void SendFinishConcreteLevelZeroDay(int daysInGame)
    {
        // The count is read from the preferences, so the win must be stored before this call.
        // After 5 wins the events go out; after 6 nothing does.
        if (!InLevelData.FinishConcreteLevels.Contains(data.LevelAmount))
            return;

        // With 10 wins on day 2, the bounds 3 and 7 still hold, giving ua_finish_level_10_d3 and
        // ua_finish_level_10_d7. Day 0 gives three events, day 8 none.
        foreach (var day in InLevelData.ConcreteLevelEventDays.Where(day => day >= daysInGame))
            provider.Send($"ua_finish_level_{data.LevelAmount}_d{day}");
    }

    public void SendAdInterstitialTriggeredEvent(AdsShowPayload adsShowPayload) =>
        provider.Send("ad_interstitial_triggered", Describe(adsShowPayload));

    /// <summary>
    /// The same description as the triggered event, with the reason added at the end.
    /// </summary>
    public void SendAdInterstitialFailedEvent(string failReason, AdsShowPayload adsShowPayload) =>
        provider.Send("ad_interstitial_failed", [.. Describe(adsShowPayload), ("fail_reason", failReason)]);

    private static (string, object?)[] Describe(AdsShowPayload advert) =>
        [("placement", advert.Placement), ("level_type", advert.LevelType), ("level_id", advert.LevelId),
         ("level_order", advert.LevelOrder)];
}

/// <summary>The milestones of a new player.</summary>
public static class InLevelData
{
    /// <summary>
    /// The last day that each bound still includes; the numbers become the endings of event names,
    /// such as _d3.
    /// </summary>
    public static IReadOnlyList<int> ConcreteLevelEventDays { get; } = [0, 3, 7];

    /// <summary>
    /// Counts of won levels, not level positions. Each number becomes part of an event name, so a
    /// new entry creates new events.
    /// </summary>
    public static IReadOnlyList<int> FinishConcreteLevels { get; } = [1, 5, 7, 10, 15, 20, 30, 40, 50, 60, 70, 80, 90, 100, 150, 200, 300];
}
