/*
 * Defines the parameters that several level events share, so that a key and its value are written
 * once. Each property is computed anew on every read, so an event reports the state at the moment
 * it is built. The values come from the level facts, the level data and the current level and
 * stage.
 */
using Parameter = (string Key, object? Value);

namespace Velquor.Game.Analytics;

partial class InLevelAnalytics
{
    private static Parameter MapVersion => ("map_version", 0);
    private static Parameter LibraryVersion => ("library_version", "");

    /// <summary>
    /// The facts are resolved on the first read, not when this class is constructed.
    /// </summary>
    private ILevelFacts Facts => facts.Value;

    private Parameter Locale => ("locale_name", Facts.Locale);
    private Parameter LevelOrder => ("level_order", data.LevelOrder);
    private Parameter LevelId => ("level_id", level.Id);
    private Parameter LevelType => ("level_type", Facts.LevelType);
    private Parameter LevelMode => ("level_mode", Facts.LevelMode);
    /// <summary>
    /// True for either reason: the content has run out, or a random level is forced.
    /// </summary>
    private Parameter RandomLevel => ("random_level", Facts.HasContentEnded || Facts.IsRandomLevelForced);
    private Parameter HardLevel => ("hard_level", Facts.IsHard);
    private Parameter Difficulty => ("difficulty", Facts.IsHard ? "hard" : "basic");
    private Parameter FontSize => ("font_size", Facts.FontSize);
    private Parameter DailyGoalsBalance => ("dailyGoalsBalance", Facts.DailyGoalsBalance);
    private Parameter WinStreak => ("winstreak", Facts.WinStreak.Wins);
    private Parameter TimeToEnd => ("time_to_end", Facts.WinStreak.SecondsLeft);
    private Parameter IsOpenLetters => ("is_open_letters", Facts.IsOpenLettersAvailable);
    private Parameter IsRegen => ("is_regen", Facts.IsCipherRegenerated);
    private Parameter IsLocks => ("is_locks", Facts.IsAnyLockAvailable);
    /// <summary>
    /// A copy booster never granted has a negative count, which is reported as 0.
    /// </summary>
    private Parameter CopyAmount => ("copy_amount", Math.Max(0, Facts.CopyCount));
    private Parameter HintAmount => ("hint_amount", Facts.HintCount);
    private Parameter LivesAmount => ("lives_amount", Facts.LivesCount);
    /// <summary>
    /// At least 1: a level with 0 stages, or no level at all, counts as one stage.
    /// </summary>
    private Parameter StageTotal => ("stage_total", Math.Max(1, level.Task?.LevelSettings.NumStages ?? 1));
    /// <summary>
    /// The index counts from 0, so the first stage is reported as 1.
    /// </summary>
    private Parameter StageCurrent => ("stage_current", stage.StageIndex + 1);

    /// <summary>
    /// A method and not a property because reading it has an effect: CollectWordErrors adds the
    /// latest errors to the stored totals. Use it once per event.
    /// </summary>
    private Parameter LettersMistakes() => ("lettersMistakes", JsonHelper.ToJson(Facts.CollectWordErrors()));
}
