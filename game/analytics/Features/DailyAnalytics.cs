/*
 * Sends the events of the daily challenge calendar, its tutorial, the daily goals and the secret
 * level. The methods hand the caller's numbers to the provider unchecked and keep no state; only
 * the opening of the secret level adds the current level order.
 */
namespace Velquor.Game.Analytics;

/// <summary>The events of the daily challenge.</summary>
public sealed class DailyChallengeAnalytics(AnalyticsServiceProvider provider)
{
    public void SendCalendarActionEvent(string actionDone) => provider.Send("g_calendar_action", ("action_done", actionDone));

    public void SendDailyTutorialStepEvent(int stepOrder, int secCount) =>
        provider.Send("g_DailyTutorial_step", ("step_order", stepOrder), ("sec_count", secCount));

    public void SendDailyChallengeOpenEvent() => provider.Send("g_dailychallenge_open");

    public void SendCalendarShowEvent(string placement, int done, int available) =>
        provider.Send("g_calendar_show", ("placement", placement), ("levels_done", done), ("levels_available", available));
}

/// <summary>The events of the daily goals and their secret level.</summary>
public sealed class DailyGoalsAnalytics(AnalyticsServiceProvider provider, AnalyticsData data)
{
    /// <summary>
    /// The index becomes part of a text, so goalIndex 2 is reported as "goal_2"; whether counting
    /// starts at 0 or 1 is the caller's choice.
    /// </summary>
    public void SendDailyGoalDoneEvent(int day, int goalIndex) =>
        provider.Send("g_daily_goal_done", ("goal_type", $"goal_{goalIndex}"), ("goal_day", day));

    public void SendSecretLevelOpenEvent(int goalPlaytime) =>
        provider.Send("g_secret_level_open", ("level_order", data.LevelOrder), ("goal_playtime", goalPlaytime));

    /// <summary>
    /// The same playtime goes out as "time" here but as "goal_playtime" in the open event.
    /// </summary>
    public void SendSecretLevelPlayEvent(SecretLevelStartPlacement placementStartLevel, int goalPlaytime) =>
        provider.Send("g_secret_level_play", ("placement", placementStartLevel.ToString()), ("time", goalPlaytime));
}
