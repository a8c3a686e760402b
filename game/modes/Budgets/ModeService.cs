/*
 * Keeps the player's current and default mode in the saved profile data and reconciles both with
 * the remote configuration. Initialize and every later ChangeLanguageEvent run Configure, which
 * loads the configuration first and then lets ResetModeToDefaultIfPossible compare the stored
 * modes against it. Until then, IsModeEnabled answers from an empty ModeConfig.
 */
namespace Velquor.Game.Modes;

/// <summary>Decides which mode is in force: the remote default, which the player's data remembers.</summary>
public sealed class ModeService(IPlayerProfile profile, ModeConfigProvider configProvider, LevelMessenger level)
    : IInitialSequenceStep, IDisposable
{
    private readonly PartLifetime lifetime = new(level);
    private ModeConfig config = new();

    public ModeType CurrentMode
    {
        get => (ModeType)Data.CurrentMode;
        set => Data.CurrentMode = (int)value;
    }

    public ModeType DefaultMode
    {
        get => (ModeType)Data.DefaultMode;
        set => Data.DefaultMode = (int)value;
    }

    public bool MovesTutorialShown
    {
        get => Data.MovesTutorialShown == 1;
        set
        {
            Data.MovesTutorialShown = value ? 1 : 0;
            profile.SavePlayerData();
        }
    }

    public bool MistakesTutorialShown
    {
        get => Data.MistakesTutorialShown == 1;
        set
        {
            Data.MistakesTutorialShown = value ? 1 : 0;
            profile.SavePlayerData();
        }
    }

    private ModeData Data => profile.ModeData ??= new ModeData();

    public Task Initialize(CancellationToken cancellationToken)
    {
        // Drops the subscription of an earlier run, so that a repeated start-up does not leave
        // Configure registered twice.
        lifetime.End();
        lifetime.On<ChangeLanguageEvent>(Configure);
        Configure();
        return Task.CompletedTask;
    }

    public bool IsModeEnabled() => config.Modes.Contains(CurrentMode);

    public void ResetModeToDefaultIfPossible()
    {
        // The stored mode survives only while the remote default is unchanged and still lists it.
        // If the stored default is Moves and the remote one becomes Mistakes, both stored values
        // turn to Mistakes.
        if (DefaultMode != config.DefaultMode || !IsModeEnabled())
            CurrentMode = DefaultMode = config.DefaultMode;

        profile.SavePlayerData();
    }

    public void Dispose() => lifetime.End();

    private void Configure()
    {
        config = configProvider.GetConfigInstance();
        ResetModeToDefaultIfPossible();
    }
}
