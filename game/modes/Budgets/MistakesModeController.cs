namespace Velquor.Game.Modes;

/// <summary>Allows a level a number of wrong letters, and asks for the revive popup when none is left.</summary>
public sealed class MistakesModeController(
    LevelMessenger level,
    ModeService modes,
    AnalyticsData analyticsData,
    MistakesModeConfigProvider configProvider,
    FeatureConfigProvider featureProvider) : IStatePart
{
    private readonly PartLifetime lifetime = new(level);
    private MistakesModeConfig config = new();
    private FeatureFlagConfig features = new();

    // One tap may put a wrong letter into many cells, and each of them reports it.
    private bool isReadyToCheckMistake;

    public event Action<int>? OnMistakesCountChanged;

    /// <summary>The mistakes that are left.</summary>
    public int MistakesCount { get; set => field = Math.Max(value, 0); }

    public int StartLevelValue => config.StartLevelValue;

    public int ReviveCount => config.ReviveValue;

    /// <summary>
    /// A budget of no mistakes asks for the second chance before the first letter; where that grants none either, every
    /// level would end before it began, so such a configuration leaves the mode off.
    /// </summary>
    public bool IsMistakesModeActive =>
        features.ValidationModeEnable && modes.CurrentMode == ModeType.Mistakes && analyticsData.LevelAmount + 1 >= config.MinLevel
        && (config.StartLevelValue > 0 || config.ReviveValue > 0);

    public void InitStatePart()
    {
        (config, features) = (configProvider.GetConfigInstance(), featureProvider.GetConfigInstance());
        lifetime.On<UIKeyMistakeEvent>(ChargeMistake);
    }

    public void DisposeStatePart()
    {
        isReadyToCheckMistake = false;
        lifetime.End();
    }

    public void OnKeyTap() => isReadyToCheckMistake = true;

    public void InitMistakesCount()
    {
        if (IsMistakesModeActive && !modes.MistakesTutorialShown)
        {
            level.RaiseEvent<MistakesModeTutorialPopupEvent>();
            modes.MistakesTutorialShown = true;
        }

        SetMistakesCount(StartLevelValue);
    }

    public void SetMistakesCount(int count)
    {
        if (!IsMistakesModeActive)
            return;

        MistakesCount = count;
        OnMistakesCountChanged?.Invoke(MistakesCount);
        if (MistakesCount == 0)
            level.RaiseEvent<ShowMistakesRevivePopupEvent>();
    }

    private void ChargeMistake()
    {
        if (!isReadyToCheckMistake)
            return;

        isReadyToCheckMistake = false;
        SetMistakesCount(MistakesCount - 1);
    }
}
