namespace Velquor.Game.Daily;

/// <summary>Reads the configured entry buttons by the names of their placements.</summary>
internal static class EntryButtonRules
{
    /// <summary>The level screen's button is offered only in the levels of the main chain.</summary>
    public static bool Offers(this EntryButtons buttons, string name, LevelType? levelType) => name switch
    {
        DcConstants.MainButtonPlacement => buttons.MainButton,
        DcConstants.MainStickerPlacement => buttons.MainSticker,
        DcConstants.ResultButtonPlacement => buttons.ResultButton,
        DcConstants.GameplayPlacement => buttons.Gameplay && levelType is LevelType.Basic or LevelType.Hard,
        _ => false,
    };
}
