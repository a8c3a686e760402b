/*
 * Shows the last won level's time on a button, and rewrites it whenever OnEnable runs so that no
 * earlier time stays.
 */
namespace Velquor.Game.Progression;

/// <summary>The won level's time, on a small button that opens the statistics.</summary>
public sealed class StatisticVictoryView(IGameStatisticService statistics, FeatureConfigProvider features) : View
{
    private Label? timeText;

    /// <summary>
    /// Until Build has run, timeText is null and the assignment is skipped, so an early call
    /// changes nothing.
    /// </summary>
    public void UpdateView() => timeText?.Text = statistics.GetFormatLevelPlayTime();

    protected override Node Build() =>
        new Button(Kit.Pill(Theme.Paper, Kit.Icon(Icon.Clock, 40, Theme.Muted), timeText = Kit.Caption().OneLine())).Named("LevelTime")
            .Does(() => statistics.ShowStatisticPopUp(nameof(PlacementStartLevel.win)));

    protected override void OnBuilt() => Active = features.GetConfigInstance().LevelTimeEnable;

    protected override void OnEnable() => UpdateView();
}
