/*
 * Answers what level events ask by reading the owning service or the profile afresh on every
 * property read; nothing is stored, so two reads around a change in the game can differ. Several
 * facts turn a missing profile part or an inactive feature into a zero, a null or a default mode,
 * which spares the caller those checks. Opened and locked letters leave here as JSON text beside
 * their counts.
 */
using System.Text.Json;

namespace Velquor.Game.Analytics;

/// <summary>Gathers the facts of level events from the profile and the features.</summary>
public sealed class LevelFacts(
    IPreferences preferences,
    IPlayerProfile profile,
    ILocalizationService localization,
    WordStorage words,
    IDgService dailyGoals,
    IHardLevelsController hardLevels,
    LevelTypeHelper levelTypes,
    WinStreakService winStreak,
    OpenLettersService openLetters,
    TapZoneService tapZone,
    ChangeCipherService changeCipher,
    LockersService lockers,
    HiddenCipherModeService hiddenCipher) : ILevelFacts
{
    public LocaleCode Locale => localization.CurrentLocale;

    public bool HasContentEnded => profile.PreferencesStorage.HasContentEnded;

    public bool IsRandomLevelForced => preferences.HasKey(TaskPathManager.ForceRandomLevelKey);

    public bool IsHard => hardLevels.IsLevelHard;

    public int FontSize => preferences.GetInt(ProfileKeys.FontSize);

    public string DailyGoalsBalance => dailyGoals.Balance;

    public string LevelType => levelTypes.GetAnalyticsLevelType();

    /// <summary>
    /// Hidden cipher wins over the stored mode: while it is available, the profile's mode is not
    /// looked at. Otherwise a profile without mode data gives "Classic".
    /// </summary>
    public string LevelMode =>
        !hiddenCipher.IsHiddenCipherModeAvailable ? ((ModeType?)profile.ModeData?.CurrentMode ?? ModeType.Classic).ToString()
        : hiddenCipher.IsModeWordChainOn ? "block_words_chain"
        : "block_words";

    /// <summary>
    /// Gives (0, 0) while the event is inactive, so zero wins alone does not tell that case from an
    /// active event without wins.
    /// </summary>
    public (int Wins, int SecondsLeft) WinStreak => winStreak.IsEvenActivated
        ? (profile.WinStreakData?.WinStreakEventCounter ?? 0, (int)winStreak.WinStreakTimer.GetEventRemainingSecs())
        : (0, 0);

    public float? TapZoneScale => tapZone.IsTapZonAvailable ? tapZone.GetTapZoneScale().X : null;

    public bool IsCipherRegenerated => changeCipher.IsLevelReGenAvailable;

    public bool IsOpenLettersAvailable => openLetters.IsOpenLettersAvailable;

    public (int Count, string Json) OpenedLetters =>
        (openLetters.TotalOpenLettersCount, JsonSerializer.Serialize(openLetters.AnalyticsData, AnalyticsJson.Default.LettersAnalyticsData));

    public bool IsLockersAvailable => lockers.IsLockersAvailable;

    public bool IsAnyLockAvailable => lockers.IsLock1Available || lockers.IsLock2Available;

    public (int Lock1Count, int Lock2Count, string Json) LockedLetters =>
        (lockers.TotalLocker1Count, lockers.TotalLocker2Count, JsonSerializer.Serialize(lockers.LockerAnalyticsData, AnalyticsJson.Default.LettersAnalyticsData));

    public int CopyCount => profile.BoosterCopyData?.BoosterCopyCount ?? 0;

    public int HintCount => profile.HintsCount;

    /// <summary>
    /// Lives data is checked first, so LivesCount is not read from a profile that has none.
    /// </summary>
    public int LivesCount => profile.LivesData is null ? 0 : profile.LivesCount;

    public IEnumerable<int> CollectWordErrors() => words.GetTotalLevelErrors();
}
