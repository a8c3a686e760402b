namespace Velquor.Game.Level;

/// <summary>
/// The player's progress. Inject it directly, or as <c>ReadOnlyReactiveProperty&lt;IPlayerProfile?&gt;</c>, which stays empty
/// until <see cref="InitAsync"/> has loaded the current level.
/// </summary>
public interface IPlayerProfile
{
    int BuildNumber { get; }
    TimeSpan CurrentSessionTime { get; }
    int DaysInGame { get; }
    bool IsZeroDay { get; }
    int HintsCount { get; }
    int MistakesCheckCount { get; }

    /// <summary>Never below 0. The caller saves.</summary>
    int LivesCount { get; set; }

    PlayerKeyHandler PlayerKeyHandler { get; }
    PreferencesStorage PreferencesStorage { get; }
    PlayerProfileInfo PlayerProfileInfo { get; }
    PlayerProfileSetter PlayerProfileSetter { get; }
    PlayerProfileSituation PlayerProfileSituation { get; }
    PlayerProfileTaskHandler PlayerProfileTaskHandler { get; }
    PlayerProgressHandler PlayerProgressHandler { get; }

    // Each record is absent until its service creates it, and again after a progress reset. SavePlayerData stores them all.
    ModeData? ModeData { get; set; }
    DailyChallengeData? DailyChallengeData { get; set; }
    LockersData? LockersData { get; set; }
    LivesData? LivesData { get; set; }
    WinStreakData? WinStreakData { get; set; }
    BoosterCopyData? BoosterCopyData { get; set; }
    LocalNotificationsData? LocalNotificationsData { get; set; }
    HiddenCipherTutorialData? HiddenCipherTutorialData { get; set; }

    /// <summary>Above 0 is on; -1 while nothing has been chosen. <see cref="SaveDeviceData"/> stores it.</summary>
    int SettingsVibroState { get; set; }

    /// <summary>Loads the current level and publishes the profile. Runs again after a change of language.</summary>
    Task InitAsync();

    /// <summary>Reads both balances from the preferences again.</summary>
    void ResetHints();

    Task PerformMigrationAsync();

    void SavePlayerData();

    void SaveDeviceData();
}
