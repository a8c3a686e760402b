namespace Velquor.Game.Level;

/// <summary>The collaborators that every word manager has.</summary>
public sealed record WordManagerServices(
    LevelMessenger Level,
    WordStorage Words,
    WordChecker Checker,
    Lazy<WordAnimator> Animator,
    PlayerProfileInfo Profile,
    FeatureConfigProvider Features,
    IHapticProvider Haptics,
    IClock Clock,
    WinGate Gate);
