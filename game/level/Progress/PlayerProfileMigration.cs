/*
 * Carries a saved chain position over to the present map of levels. PerformMigrationAsync first
 * runs the one-time step that gives older saves a position, then compares the stored map hash with
 * the current one and, if they differ, either marks the chain as ended or continues it from the
 * saved position. Init must run before it, since the one-time step relies on what Init noted.
 */
namespace Velquor.Game.Level;

/// <summary>Fits the stored chain position to the content: once for older saves, and whenever the basic map has changed.</summary>
public sealed class PlayerProfileMigration(
    PreferencesStorage storage,
    PlayerProfileTaskHandler tasks,
    PlayerProfileSituation situation,
    TaskPathManager path,
    LevelProvider levels,
    ILocalizationService localization,
    IPreferences preferences)
{
    private const string MigratedKey = "MigrateToVer_1_18_2";

    private bool hasContentEndedOnInit;

    public PreferencesStorage PreferencesStorage => storage;

    private string MapHash => levels.BasicLevelMapHashCode.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many levels each language had before positions were stored.</summary>
    private int FormerMapLength => localization.CurrentLocale switch
    {
        LocaleCode.EN => 2600,
        LocaleCode.DE => 704,
        LocaleCode.ES => 1004,
        LocaleCode.FR => 2603,
        LocaleCode.PT => 895,
        LocaleCode.IT => 298,
        LocaleCode.RU => 558,
        _ => 0,
    };

    /// <summary>
    /// Noted before the progress handler chooses a level, because that choice may itself mark the
    /// chain as ended.
    /// </summary>
    public void Init() => hasContentEndedOnInit = preferences.HasKey(ProfileKeys.ContentEnded + GameDifficulty.Undefined);

    public async Task PerformMigrationAsync()
    {
        TryMigrateToVer_1_18_2();
        // A player without a count of won levels has nothing to move; the new hash is just
        // recorded.
        if (NeedMigration() && preferences.HasKey(ProfileKeys.WonLevels))
            await MigrateAsync();
        // Stored only after the migration has finished: if that throws, the old hash remains and
        // the next call tries again.
        preferences.SetString(ProfileKeys.MapHash, MapHash);
        preferences.Save();
    }

    public void TryMigrateToVer_1_18_2()
    {
        if (preferences.HasKey(MigratedKey))
            return;

        preferences.SetInt(MigratedKey, 1);
        // A player who had finished the chain is placed just past the old map's end, at 2600 for
        // EN, so levels added since come next. Otherwise the further of the two stored positions
        // wins: 40 and 37 give 40.
        StorePosition(hasContentEndedOnInit
            ? FormerMapLength
            : Math.Max(preferences.GetInt(ProfileKeys.CurrentStandardLevel), storage.ActualLevelIndex));
    }

    /// <summary>
    /// A blank hash means there is no earlier map to compare with, so it does not count as a
    /// change.
    /// </summary>
    public bool NeedMigration() =>
        preferences.GetString(ProfileKeys.MapHash) is var stored && !string.IsNullOrWhiteSpace(stored) && stored != MapHash;

    public async Task MigrateAsync()
    {
        var position = Math.Max(storage.ActualLevelIndex, 1);
        // Positions count from 0, so with 500 levels position 499 is still playable and 500 means
        // that none is left.
        if (position >= (levels.BasicMapLevels?.Count ?? 0))
        {
            storage.MarkContentEnded();
            tasks.UpdateAllTasksCompleted();
            return;
        }

        // An ended chain reaches this point only if the map now has a level at the position, so it
        // is opened again.
        if (storage.HasContentEnded)
            ReopenChain();
        StorePosition(position);
        tasks.UpdateAllTasksCompleted();
        await path.PrepareNextLevelTaskAsync(isWinPlacement: false);
    }

    private void ReopenChain()
    {
        // The stored board is dropped unless a temporary level is in play, whose board is not the
        // chain's.
        if (!tasks.IsTemporaryLevel)
            situation.RemoveGameSituation();
        storage.RemoveValue(ProfileKeys.ContentEnded);
        storage.RemoveValue(ProfileKeys.ContentEnded, difficultyDependent: true);
    }

    /// <summary>
    /// Writes both copies of the position, since the one-time step takes the greater and a stale
    /// one could win.
    /// </summary>
    private void StorePosition(int position)
    {
        storage.ActualLevelIndex = position;
        preferences.SetInt(ProfileKeys.CurrentStandardLevel, position);
        preferences.Save();
    }
}
