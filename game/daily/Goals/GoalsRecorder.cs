namespace Velquor.Game.Daily;

/// <summary>The one door through which the game reports progress on today's goals. A type that the day lacks is ignored.</summary>
public interface IGoalsRecorder
{
    /// <summary>In local time; the zero date until the last goal is done.</summary>
    DateTime AllGoalsCompleteTime { get; }

    bool IsAllGoalsComplete { get; }

    IReadOnlyList<Goal> ProcessedGoals { get; }

    void RegisterCompletedGoal(GoalType type);

    /// <param name="increment">Off, the count replaces the progress.</param>
    void RegisterGoal(GoalType type, int count = 1, bool increment = true);
}

/// <summary>Counts and stores today's goals. It must exist before the daily goals start, to hear the day being set or ended.</summary>
public sealed class GoalsRecorder : IGoalsRecorder, IDisposable
{
    private readonly List<Goal> goals = [];
    private readonly IDgService service;
    private readonly Lazy<DailyGoalsAnalytics> analytics;
    private readonly IPreferences preferences;
    private readonly IClock clock;
    private readonly PrefsDate firstCompleted;
    private readonly PrefsDate allCompleted;

    public GoalsRecorder(IDgService service, Lazy<DailyGoalsAnalytics> analytics, IPreferences preferences, IClock clock)
    {
        (this.service, this.analytics, this.preferences, this.clock) = (service, analytics, preferences, clock);
        firstCompleted = new PrefsDate(preferences, DailyGoalsConstant.FirstGoalCompleteTime, default);
        allCompleted = new PrefsDate(preferences, DailyGoalsConstant.AllGoalsCompleteTime, default);
        service.FillCurrentGoals += InitProcessedGoals;
        service.ResetCurrentGoals += FlushGoals;
    }

    public DateTime AllGoalsCompleteTime => allCompleted.Value;
    public bool IsAllGoalsComplete => goals.Count > 0 && goals.TrueForAll(goal => goal.IsComplete);
    public IReadOnlyList<Goal> ProcessedGoals => goals;

    // Counted once like any other: the win screen fills it after every win once the levels have ended.
    public void RegisterCompletedGoal(GoalType type) => Advance(type, goal => goal.GoalCount);

    public void RegisterGoal(GoalType type, int count = 1, bool increment = true) =>
        Advance(type, goal => increment ? goal.CurrentCount + count : count);

    public void Dispose()
    {
        service.FillCurrentGoals -= InitProcessedGoals;
        service.ResetCurrentGoals -= FlushGoals;
        if (goals.Count == 0)
            return;

        goals.ForEach(goal => goal.Save());
        preferences.Save();
    }

    private void Advance(GoalType type, Func<Goal, int> newCount)
    {
        if (goals.Find(goal => goal.Type == type) is not { IsComplete: false } goal)
            return;

        goal.SetupCount(newCount(goal));
        goal.Save();
        if (goal.IsComplete)
            Complete(goal);
    }

    private void Complete(Goal goal)
    {
        service.IncrementCompletedDailyGoalsCount();
        if (firstCompleted.Value == default)
        {
            firstCompleted.Value = clock.Now;
            preferences.Save();
        }

        analytics.Value.SendDailyGoalDoneEvent(service.CurrentDay, goal.GoalIndex);
        if (!IsAllGoalsComplete)
            return;

        analytics.Value.SendSecretLevelOpenEvent((int)clock.Since(firstCompleted.Value).TotalSeconds);
        allCompleted.Value = clock.Now;
    }

    // The service fills a day once, and ends it before the next is filled.
    private void InitProcessedGoals() =>
        goals.AddRange(service.CurrentGoals!.GoalsInfo.Select((data, position) => new Goal(data, position + 1, preferences)));

    private void FlushGoals()
    {
        foreach (var name in Enum.GetNames<GoalType>())
            preferences.DeleteKey(name);

        goals.Clear();
        (firstCompleted.Value, allCompleted.Value) = (default, default);
        preferences.Save();
    }
}
