namespace Velquor.Game.Level;

/// <summary>
/// Has the level stored when the window loses focus and when this is disabled or destroyed. Attach it to the level's root,
/// and disable it before the level's parts are disposed: the save reads the board that they take down.
/// </summary>
public sealed class SaveController(LevelMessenger level, ProjectMessenger project, IPreferences preferences) : Component
{
    private bool isDataReset;

    protected override void Awake()
    {
        Own(level.Subscribe<ChangeLanguageEvent>(_ => isDataReset = true));
        Own(project.Subscribe<PlayerDataResetEvent>(_ => isDataReset = true));
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            Save();
    }

    protected override void OnDisable() => Save();

    protected override void OnDestroy() => Save();

    private void Save()
    {
        if (isDataReset)
            return;

        level.RaiseEvent<SaveProgressEvent>();
        preferences.Save();
    }
}
