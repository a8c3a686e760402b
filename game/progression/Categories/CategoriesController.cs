namespace Velquor.Game.Progression;

/// <summary>Knows when a level ends its category's run, rewards that, and keeps the list of opened categories.</summary>
public sealed class CategoriesController(
    LevelMessenger level,
    ReadOnlyReactiveProperty<IPlayerProfile?> profileHolder,
    TaskPathManager taskPath,
    LevelProvider levels,
    FeatureConfigProvider featureConfig,
    GameDifficultyController difficulty,
    StoredJson json,
    IPreferences preferences) : IStatePart
{
    private readonly PartLifetime lifetime = new(level);
    private List<string> openedCategories = [];
    private bool rewardsCategories;

    /// <summary>The category of the level after the current one. After the last level the map starts again.</summary>
    public VelquorCategory? NextCategory => levels.BasicMapLevels is { Count: > 0 } map
        ? levels.GetVelquorCategory(map[(taskPath.GetCurrentTaskIndex() + 1) % map.Count].CategoryID)
        : null;

    /// <summary>
    /// The category of the level before the current one: once a run is won and the player moved on, the one just completed.
    /// </summary>
    public VelquorCategory? PreviousCategory => levels.BasicMapLevels is { Count: > 0 } map && taskPath.GetCurrentTaskIndex() is var index
        && index > 0 ? levels.GetVelquorCategory(map[(index - 1) % map.Count].CategoryID) : null;

    private string OpenedKey => ProfileKeys.OpenedCategories + difficulty.CurrentDifficulty.CurrentValue;

    public void InitStatePart()
    {
        rewardsCategories = featureConfig.GetConfigInstance().CategoryRewardEnable;
        lifetime.Add(profileHolder.OnNotNull().Subscribe(Init));
        if (rewardsCategories && CheckOpenNewCategories())
        {
            lifetime.On<LevelWinEvent>(() => level.RaiseEvent(new GetCategoryRewardLevelEvent()));
        }
    }

    public void DisposeStatePart() => lifetime.End();

    /// <summary>Loads the opened categories of the current difficulty.</summary>
    public void Init(IPlayerProfile profile) => openedCategories = json.Read<List<string>>(OpenedKey) ?? [];

    /// <summary>Whether the current level is the last of its run, with more of the chain to follow.</summary>
    public bool CheckOpenNewCategories() => taskPath.HasMoreContent()
        && !preferences.HasKey(TaskPathManager.ForceRandomLevelKey)
        && levels.IsLastLevelInCategorySequence(taskPath.CurrentTask?.Id);

    public void AddCategory(string name)
    {
        if (rewardsCategories)
        {
            return;
        }

        if (!openedCategories.Contains(name))
        {
            openedCategories.Add(name);
        }

        json.Write(OpenedKey, openedCategories);
    }

    public void DisplayNewCategories()
    {
        if (NextCategory is { } next)
        {
            AddCategory(next.Name);
        }

        if (taskPath.CurrentTask is not { IsTutorial: true })
        {
            level.RaiseEvent(new OpenNewCategoryEvent());
        }
    }
}
