/*
 * Lays out the statistics page: a back button in the top bar over a scroll of three cards, whose
 * rows appear in the order written here. Build gives the rows only their type and picture;
 * ShowAsync later finds the cards and fills in the values.
 */
using static Velquor.Game.Progression.GameStatisticType;

namespace Velquor.Game.Progression;

partial class GameStatisticPopUp
{
    /// <summary>
    /// Set by Build and given its action in ShowAsync, so the page must be built before that.
    /// </summary>
    private Button closeButton = null!;

    protected override Node Build() => Kit.Page(
        Kit.TopBar("Statistics.Title", closeButton = Kit.IconButton(Icon.Back)),
        Kit.Scroll(
            new StatisticView("Statistics.Levels",
                (LevelsCompleted, "items/trophy"),
                (FirstTryCompleted, "items/medal_gold"),
                (HardLevelsCompleted, "items/flame"),
                (RareLevelsCompleted, "items/gem"),
                (DcLevelsCompleted, "items/calendar"),
                (DgLevelsCompleted, "items/key"),
                (DgQuestCompleted, "items/target")),
            new StatisticView("Statistics.Time", (AverageLevelTime, "items/stopwatch"), (TotalPlayTime, "items/hourglass")),
            new StatisticView("Statistics.Solving",
                (SymbolsEntered, "items/cipher"),
                (QuestionsAnswered, "items/star"),
                (HintsUsed, "items/hint"),
                (CheckMistakesUsed, "items/check"))).Grow());
}
