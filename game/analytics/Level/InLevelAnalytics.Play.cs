/*
 * Builds the events that close, interrupt, resume or skip a level, and the one that starts a
 * stage. The caller supplies the player's counters, and the shared parameters supply the level,
 * the player's stock and the features. Effort and Interruption return runs of parameters that are
 * spread into the lists, so their order is part of each event that uses them. The finish event
 * also relies on SendStartLevelEvent having recorded the placement.
 */
namespace Velquor.Game.Analytics;

partial class InLevelAnalytics
{
    /// <summary>Reports the placement of the last start in this run.</summary>
    public void SendFinishLevelEvent(ILevelCounters stateCounter, string result)
    {
        // Read once, so that the count and the JSON sent below come from the same reading.
        var opened = Facts.OpenedLetters;
        // Read once for the same reason, as three parameters are taken from it.
        var locked = Facts.LockedLetters;
        // With no opened letters the count is null and goes out as the text "null", whereas lock
        // counts of 0 are sent as 0. Building this list also adds the latest word errors to the
        // stored totals through LettersMistakes.
        provider.Send("g_finish_level",
        [
            Locale, MapVersion, LibraryVersion, LevelOrder, LevelId, RandomLevel, .. Effort(stateCounter),
            ("erase_use", stateCounter.Erases), ("wordsCount", stateCounter.WordsCount), ("wordsError", stateCounter.WordsError),
            HardLevel, ("checks_use", stateCounter.UsingCheck), FontSize, LettersMistakes(), ("revives", stateCounter.ReviveCount),
            ("placement", lastStartLevelPlacement), ("difficulty_percentage_show", stateCounter.GetLevelSuccessRate()), LevelType,
            ("ingame_inter", stateCounter.InGameInter), LevelMode, ("moves_used", stateCounter.MovesUsed),
            ("copy_use", stateCounter.CopyUsed), WinStreak, TimeToEnd,
            IsOpenLetters, ("open_letters_count", opened.Count > 0 ? opened.Count : null), ("letters_opened", opened.Json), IsRegen,
            IsLocks, ("lock1_count", locked.Lock1Count), ("lock2_count", locked.Lock2Count), ("letters_locked", locked.Json),
            Difficulty, CopyAmount, HintAmount, ("result", result), LivesAmount, StageTotal, StageCurrent,
        ]);
    }

    /// <summary>
    /// Takes the same parameters as the continue event, but without the map and library versions.
    /// </summary>
    public void SendExitLevelEvent(string placement, ILevelCounters stateCounter) =>
        provider.Send("g_exit_level", [Locale, .. Interruption(placement, stateCounter)]);

    public void SendContinueLevelEvent(string placement, ILevelCounters stateCounter) =>
        provider.Send("g_continue_level", [Locale, MapVersion, LibraryVersion, .. Interruption(placement, stateCounter)]);

    /// <summary>
    /// A skip is reported twice, first as a finish with the skip result and then as its own event.
    /// Callers must not send the finish event as well, or the level would be counted as finished
    /// twice.
    /// </summary>
    public void SendSkipLevelEvent(ILevelCounters stateCounter)
    {
        SendFinishLevelEvent(stateCounter, AnalyticsConstants.Skip);
        provider.Send("g_skip_level",
            [LevelOrder, LevelId, .. Effort(stateCounter), ("undo_use", stateCounter.Undoes),
             ("erase_use", stateCounter.Erases), LevelType]);
    }

    /// <summary>
    /// Lists the counters one by one instead of spreading Effort, because here hint_use comes after
    /// the mistakes and not first.
    /// </summary>
    public void SendStartStageEvent(string placement, ILevelCounters stateCounter) => provider.Send("g_start_stage",
        Locale, LevelOrder, LevelId, LevelType, LevelMode, RandomLevel, ("placement", placement), ("sec_count", stateCounter.SecInGame),
        ("symbol_enter", stateCounter.SymbolEnter), ("mistakes_done", stateCounter.Mistakes), ("hint_use", stateCounter.UsingHints),
        ("copy_use", stateCounter.CopyUsed), Difficulty, HintAmount, CopyAmount, LivesAmount, StageTotal, StageCurrent);

    /// <summary>
    /// Shared by the finish, skip, exit and continue events; a parameter added or moved here
    /// changes all four.
    /// </summary>
    private static (string, object?)[] Effort(ILevelCounters counters) =>
    [
        ("hint_use", counters.UsingHints), ("sec_count", counters.SecInGame), ("symbol_enter", counters.SymbolEnter),
        ("mistakes_done", counters.Mistakes),
    ];

    // Unlike the other events, these two do not count a forced random level as random.
    private (string, object?)[] Interruption(string placement, ILevelCounters counters) =>
    [
        LevelOrder, LevelId, ("random_level", Facts.HasContentEnded), .. Effort(counters), ("placement", placement), LevelType, LevelMode,
        ("copy_use", counters.CopyUsed), Difficulty, CopyAmount, HintAmount, LivesAmount, StageTotal, StageCurrent,
    ];
}
