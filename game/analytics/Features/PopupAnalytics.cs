/*
 * Sends the events of popups and of the statistics, support, rating and update screens. Three
 * classes send the same event, g_popup_show, with different parameters: AdditionalAnalytics takes
 * them from the caller, while LivesAnalytics and WinStreakAnalytics fix the popup name and the
 * feature. Level id and level order are read at the call, and the id is the null text until a
 * level is chosen.
 */
namespace Velquor.Game.Analytics;

/// <summary>The events of statistics, support, rating and general popups.</summary>
public sealed class AdditionalAnalytics(AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level)
{
    /// <summary>
    /// Null until the provider's Init has run; the support event then carries the text "null"
    /// instead.
    /// </summary>
    public string? SessionId => provider.SessionID;

    public void SendStatisticsShowEvent(string placement) => provider.Send("g_statistics_show", ("placement", placement));

    public void SendSupportSendEvent() =>
        provider.Send("t_support_send", ("session_id", SessionId), ("level_order", data.LevelOrder), ("level_id", level.Id));

    public void SendRateUsShowEvent(string actionDone) =>
        provider.Send("g_rateus_show", ("level_order", data.LevelOrder), ("action_done", actionDone));

    /// <summary>A blank level stands for the current one; a blank feature or action is left out.</summary>
    public void SendPopupShowEvent(
        string popupName, string placement, string? levelID = null,
        int? levelNumber = null, string? feature = null, string? actionDone = null)
    {
        // Built by hand because Send would turn a missing feature or action into the text "null"
        // instead of leaving the parameter out. Only a null levelNumber falls back to the current
        // level order; 0 is sent as 0.
        var popup = new EventParams("g_popup_show")
            .Add("popup_name", popupName)
            .Add("placement", placement)
            .Add("level_id", string.IsNullOrWhiteSpace(levelID) ? level.Id : levelID)
            .Add("level_order", ParameterText.Of(levelNumber ?? data.LevelOrder));
        // Blank covers null, empty and whitespace alone, so callers may pass through whatever text
        // they have.
        if (!string.IsNullOrWhiteSpace(feature))
            popup.Add("feature", feature);
        if (!string.IsNullOrWhiteSpace(actionDone))
            popup.Add("action_done", actionDone);
        // The provider owns the event from here on, so add parameters above this line. It routes
        // by event name and configuration, not by the mask given.
        provider.SendEvent(popup, AnalyticsType.All);
    }
}

/// <summary>The event of the popup that offers more lives.</summary>
public sealed class LivesAnalytics(AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level)
{
    /// <summary>
    /// The popup name is fixed, so the placement is what tells one showing from another.
    /// </summary>
    public void SendPopupShowEvent(LivesAnalyticsPlacement placement) => provider.Send("g_popup_show",
        ("feature", "lives"), ("placement", placement.ToString()), ("popup_name", "need_more_lives"), ("level_id", level.Id),
        ("level_order", data.LevelOrder));
}

/// <summary>The event of the win-streak offer.</summary>
public sealed class WinStreakAnalytics(AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level)
{
    /// <summary>
    /// The placement is always "win". The flag decides the reported action: true gives "start",
    /// false gives "close".
    /// </summary>
    public void SendPopupShowEvent(bool isEventStarted) => provider.Send("g_popup_show",
        ("feature", "winstreak"), ("placement", nameof(PlacementStartLevel.win)), ("popup_name", "winstreak_challenge"),
        ("action_done", isEventStarted ? "start" : "close"), ("level_id", level.Id), ("level_order", data.LevelOrder));
}

/// <summary>The events of the rare-level offer.</summary>
public sealed class RareLevelAnalytics(AnalyticsServiceProvider provider, AnalyticsData data)
{
    public void SendRareCategoryShowEvent(string actionDone) =>
        provider.Send("g_rareCategory_show", ("level_order", data.LevelOrder), ("action_done", actionDone));

    /// <summary>
    /// Carries no action, unlike the show event of the category itself.
    /// </summary>
    public void SendRareCategoryTutorShowEvent() => provider.Send("g_rareCategory_tutor_show", ("level_order", data.LevelOrder));
}

/// <summary>The events of the update popup.</summary>
public sealed class UpdatePopUpAnalytics(AnalyticsServiceProvider provider)
{
    /// <summary>
    /// The forced flag accompanies showing the popup and pressing its button; the cancel event goes
    /// out without it.
    /// </summary>
    public void SendUpdateShowEvent(bool forced) => provider.Send("g_update_show", ("forced", forced));

    public void SendUpdateButtonEvent(bool forced) => provider.Send("g_update_button", ("forced", forced));

    public void SendUpdateCancelEvent() => provider.Send("g_update_cancel");
}
