namespace Velquor.Game.Daily;

/// <summary>What a daily goal counts. The name is also the key under which its count is stored.</summary>
public enum GoalType
{
    PassNormalLevel,
    PassRareLevel,
    PassAnyLevel,
    OpenNewCategory,
    UseHint,
    UseCheck,
    UseAnyHelp,
    PassLevelOneTry,
    SessionTime,
    AnswerQuestion,
    EnterChar,
}

/// <summary>The live counter of one of today's goals.</summary>
public sealed class Goal
{
    private readonly IPreferences preferences;
    private readonly bool canSave;

    public Goal(GoalData data, int goalIndex, IPreferences preferences)
    {
        (Type, GoalCount, canSave, GoalIndex, this.preferences) = (data.Type, data.Count, data.CanSave, goalIndex, preferences);
        // No count is below none: a damaged one would have the player do the goal over and more.
        CurrentCount = OldCount = Math.Max(preferences.GetInt(Type.ToString()), 0);
    }

    public GoalType Type { get; }

    /// <summary>The target.</summary>
    public int GoalCount { get; }

    /// <summary>The goal's place in the day's list, from 1.</summary>
    public int GoalIndex { get; }

    public int CurrentCount { get; private set; }

    /// <summary>The progress as the panel last showed it.</summary>
    public int OldCount { get; private set; }

    public bool Changed { get; private set; }

    public bool IsComplete => CurrentCount >= GoalCount;

    /// <summary>The progress now counts as shown.</summary>
    public void ApplyChanges() => (OldCount, Changed) = (CurrentCount, false);

    public void Increment() => SetupCount(CurrentCount + 1);

    /// <summary>A complete goal takes no more progress.</summary>
    public void SetupCount(int count)
    {
        if (!IsComplete)
            (CurrentCount, Changed) = (count, true);
    }

    /// <summary>Adds one, whatever the target.</summary>
    public void operator ++() => CurrentCount++;

    /// <summary>A goal that may not keep its progress keeps it once it has been complete, now or as last shown.</summary>
    public void Save()
    {
        if (!canSave && CurrentCount < GoalCount && OldCount < GoalCount)
            return;

        preferences.SetInt(Type.ToString(), CurrentCount);
        preferences.Save();
    }
}
