namespace Velquor.Game.Analytics;

/// <summary>Reports a word whose level file gives a feature no priority list, or a wrong one.</summary>
public abstract class ContentFaultAnalytics(AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level)
{
    protected void Send(string eventName, string incorrectWord, bool hasPriorityList) => provider.Send(eventName,
        ("incorrectWord", incorrectWord), ("hasPriorityList", hasPriorityList), ("level_id", level.Id), ("level_order", data.LevelOrder));
}

/// <summary>Reports faulty locks, while locks are in play.</summary>
public sealed class LockersAnalytics(AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level, Lazy<ILevelFacts> facts)
    : ContentFaultAnalytics(provider, data, level)
{
    public void SendIncorrectLockers(string incorrectWord, bool hasPriorityList)
    {
        if (facts.Value.IsLockersAvailable)
            Send("incorrect_lockers", incorrectWord, hasPriorityList);
    }
}

/// <summary>Reports faulty opened letters, while those are in play.</summary>
public sealed class OpenLettersAnalytics(
    AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level, Lazy<ILevelFacts> facts)
    : ContentFaultAnalytics(provider, data, level)
{
    public void SendIncorrectOpenLetters(string incorrectWord, bool hasPriorityList)
    {
        if (facts.Value.IsOpenLettersAvailable)
            Send("incorrect_open_letters", incorrectWord, hasPriorityList);
    }
}
