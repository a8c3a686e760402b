namespace Velquor.Game.Progression;

/// <summary>The menu's round button that opens the statistics.</summary>
public sealed class GameStatisticButton(IGameStatisticService statistics) : View
{
    protected override Node Build() =>
        Kit.IconButton(Icon.Chart).Does(() => statistics.ShowStatisticPopUp(nameof(PlacementStartLevel.main)));
}
