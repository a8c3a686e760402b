/*
 * Creates its rows once, in the constructor; Initialize then decides at each showing which are
 * visible and what they say, so one card can follow changes in the record and the features.
 */
namespace Velquor.Game.Progression;

/// <summary>A titled card of figures, without those of features that are off.</summary>
public sealed class StatisticView : Column
{
    private readonly List<StatisticViewElement> elements;

    public StatisticView(string titleKey, params IEnumerable<(GameStatisticType Type, string Picture)> figures)
    {
        elements = [.. figures.Select(figure => new StatisticViewElement(figure.Type, figure.Picture))];
        Add(Kit.Card([Kit.Eyebrow(Theme.Muted, titleKey).Left(), .. elements]).Gap(16));
    }

    public void Initialize(IReadOnlyDictionary<GameStatisticType, int> record, IGameFeaturesHelper features)
    {
        foreach (var element in elements)
        {
            // A row needs both an entry in the record and its feature. Without an entry, value is
            // 0 and goes to a hidden row.
            element.Active = record.TryGetValue(element.Type, out var value) && Applies(element.Type, features);
            element.SetValue(value);
        }
    }

    /// <summary>
    /// CheckMistakesUsed is the reversed case: its row goes when the Validation feature is on.
    /// </summary>
    private static bool Applies(GameStatisticType type, IGameFeaturesHelper features) => type switch
    {
        GameStatisticType.DcLevelsCompleted => features.IsFeatureEnabled(FeatureType.DailyChallenge),
        GameStatisticType.DgLevelsCompleted or GameStatisticType.DgQuestCompleted => features.IsFeatureEnabled(FeatureType.DailyGoals),
        GameStatisticType.CheckMistakesUsed => !features.IsFeatureEnabled(FeatureType.Validation),
        _ => true,
    };
}
