using static Velquor.Game.Daily.GoalType;

namespace Velquor.Game.Daily;

/// <summary>One goal of a table.</summary>
/// <param name="CanSave">Off, unfinished progress is lost when the game is closed.</param>
public sealed record GoalData(GoalType Type, int Count, bool CanSave = true);

/// <summary>The goals of one day, in the order in which they are shown; at most one of each type.</summary>
public sealed record GoalDayData(params IReadOnlyList<GoalData> GoalsInfo);

/// <summary>The goal tables by the name of their balance. Each is a cycle of days.</summary>
public sealed record GoalDayDataContainer(IReadOnlyDictionary<string, IReadOnlyList<GoalDayData>> GoalsData);

/// <summary>Binds the shipped goal tables. They ask only for what every way of playing offers: no checks, no rare levels.</summary>
public sealed class DgData : Module
{
    public static GoalDayDataContainer Tables { get; } = new(new Dictionary<string, IReadOnlyList<GoalDayData>>
    {
        [DailyGoalsConstant.EasyBalance] = Week(effort: 1),
        ["medium"] = Week(effort: 2),
        ["hard"] = Week(effort: 3),
        ["editor"] = [new(new(PassAnyLevel, 1), new(AnswerQuestion, 1), new(EnterChar, 1))],
    });

    protected override void Load(ContainerBuilder builder) => builder.RegisterInstance(Tables);

    private static GoalDayData[] Week(int effort) =>
    [
        new(new(PassAnyLevel, 1 + effort), new(AnswerQuestion, 5 + 5 * effort), new(EnterChar, 25 * effort)),
        new(new(PassNormalLevel, 1 + effort), new(PassLevelOneTry, effort), new(UseHint, 1)),
        new(new(PassAnyLevel, 2 + effort), new(EnterChar, 40 * effort), new(SessionTime, 5 * effort, CanSave: false)),
        new(new(PassLevelOneTry, 1 + effort), new(AnswerQuestion, 10 + 10 * effort), new(UseAnyHelp, effort)),
        new(new(PassNormalLevel, 2 + effort), new(AnswerQuestion, 15 * effort), new(EnterChar, 50 * effort)),
        new(new(PassAnyLevel, 1 + 2 * effort), new(PassLevelOneTry, 1 + effort), new(UseHint, effort)),
        new(new(PassAnyLevel, 2 + 2 * effort), new(AnswerQuestion, 20 * effort), new(SessionTime, 5 + 5 * effort, CanSave: false)),
    ];
}
