/*
 * Decides whether the current level, or the one after it, is hard, from its place in its category
 * run. Initialize stores the configured switch and subscribes ConfigureValues to the built UI and
 * to new task paths, since availability also depends on the localization. The level answers are
 * worked out at each query, except the one remembered at a win for use during a rare level.
 */
namespace Velquor.Game.Modes;

/// <inheritdoc cref="IHardLevelsController" />
public sealed class HardLevelsController(
    HardLevelsConfigProvider configProvider,
    ILocalizationService localization,
    LevelMessenger level,
    ReadOnlyReactiveProperty<TaskPathManager?> taskPath,
    Lazy<PlayerProfileInfo> profile,
    LevelProvider levels,
    IPreferences preferences) : IHardLevelsController, IInitialSequenceStep, IDisposable
{
    private const string TutorialKey = "IsHardLevelTutorialCompleted";

    private readonly PartLifetime lifetime = new(level);
    private bool isConfiguredOn;
    private bool wasNextLevelHardAtWin;

    public bool IsHardLevelsEnable { get; private set; }

    public bool IsTutorialCompleted { get; private set; }

    /// <summary>
    /// Uses the answer taken at the last LevelWinEvent and does not work it out again during the
    /// rare level.
    /// </summary>
    public bool IsCashedNextLevelHard => profile.Value.IsRareLevel && wasNextLevelHardAtWin;

    /// <summary>
    /// A missing task fails the pattern and so gives false, as do tutorial and rare levels.
    /// </summary>
    public bool IsLevelHard => HasHardLevels
        && profile.Value is { IsRareLevel: false, CurrentTask: { IsTutorial: false } task }
        && levels.IsLastLevelInCategorySequence(task.Id);

    public bool IsNextLevelHard
    {
        get
        {
            var index = levels.GetLevelIndexInMap(levels.BasicMapLevels, profile.Value.CurrentTask?.Id);
            return HasHardLevels
                && levels.GetLevelIndexesInCategoryForLevel(levels.BasicMapLevels, index) is [.., var lastButOne, _]
                && lastButOne == index;
        }
    }

    private bool HasHardLevels =>
        IsHardLevelsEnable && !preferences.HasKey(TaskPathManager.ForceRandomLevelKey) && !profile.Value.AllTasksCompleted;

    public Task Initialize(CancellationToken cancellationToken)
    {
        // Start-up runs again after a change of language.
        lifetime.End();
        isConfiguredOn = configProvider.GetConfigInstance().Enable;
        lifetime.On<UIBuiltEvent>(ConfigureValues);
        lifetime.On<LevelWinEvent>(() => wasNextLevelHardAtWin = IsNextLevelHard);
        lifetime.Add(taskPath.Where(path => path is not null).Subscribe(_ => ConfigureValues()));
        // Sets the values at once, without waiting for the first event.
        ConfigureValues();
        return Task.CompletedTask;
    }

    public void SetTutorialCompleted()
    {
        preferences.SetString(TutorialKey, "true");
        IsTutorialCompleted = true;
    }

    public void Dispose() => lifetime.End();

    private void ConfigureValues()
    {
        IsHardLevelsEnable = isConfiguredOn && localization.IsHardLevelsAvailable;
        // Only the key's presence counts; the stored text is not read.
        IsTutorialCompleted = preferences.HasKey(TutorialKey);
    }
}
