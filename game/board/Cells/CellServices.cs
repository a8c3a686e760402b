namespace Velquor.Game.Board;

/// <summary>The collaborators that every cell of a board shares.</summary>
public sealed record CellServices(
    LevelMessenger Level,
    HintSystem Hints,
    GeneralInputService Input,
    KeyboardEnterHistory History,
    IDiacriticalCharactersChecker Accents,
    FeatureConfigProvider Features,
    IHapticProvider Haptics,
    Lazy<LevelSfxManager> Sounds,
    Lazy<LevelStageController> Stages,
    Context Context,
    ILogger<UIKey> Logger);
